/*
 * Runs a walking target round a square route and checks when its escape volume opens and fails the
 * mission. Mission builds the target and the shut volume in a CityScene; each test then steps the
 * scene, with or without a shot. The outcome is read from the volume's ActiveSelf and from
 * level_faild.levelFaild, a static flag that outlives a single scene.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class EscapeTests
{
    private static readonly Vector3[] Route =
    [
        new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0),
    ];

    /// <summary>A walking target (animator, body collider and receiver, body, tag "npc") on the square route, its escape volume at the next-to-last point.</summary>
    private static (walk_target target, SceneObject volume) Mission(CityScene scene, NPCState start)
    {
        // The target starts at (0, 0, 1) facing +Z, so current_waypoint = 1 sends it straight on
        // to (0, 0, 10) with no turn. Route[^2] is (10, 0, 10), which it reaches after 9 + 10 = 19
        // units.
        var waypoints = scene.Route(Route);
        var group = scene.World.CreateObject("Mission");
        var character = scene.Character("Target", new Vector3(0, 0, 1));
        character.Tag = "npc";
        character.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitZ);
        character.AddComponent(new CapsuleCollider { Height = 1.8f, Radius = 0.3f, Center = new Vector3(0, 0.9f, 0) });
        character.AddComponent(new Body { UseGravity = false, Constraints = BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ });
        character.AddComponent<target_kill>();
        var target = (walk_target)character.AddComponent(new walk_target { myState = start, wayPoints = waypoints, current_waypoint = 1, walk_speed = 2f, run_speed = 3f });
        var volume = EscapeVolume.Build(scene.World, group.Transform, group.Transform, Route[^2], target);
        return (target, volume);
    }

    [Fact]
    public void A_target_patrolling_through_its_escape_point_fails_nothing_while_no_shot_is_heard()
    {
        var scene = new CityScene();
        var (target, volume) = Mission(scene, NPCState.walk);
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            scene.Step();
            // The target walks on past the point, so the smallest distance over the run is kept;
            // its final position would not show that it had been there.
            closest = MathF.Min(closest, Vector3.Distance(target.Transform.Position, Route[^2]));
        }
        Assert.True(closest < 1f, "the patrol should pass the escape point");
        Assert.False(volume.ActiveSelf);
        Assert.False(level_faild.levelFaild);
    }

    [Fact]
    public void After_a_miss_the_fleeing_target_reaches_the_opened_volume_and_fails_the_mission()
    {
        var scene = new CityScene();
        var (_, volume) = Mission(scene, NPCState.run);
        scene.Step(2);
        // The flag is static, so it is lowered just before the shot. Otherwise a value already
        // raised would end the wait below at once and prove nothing.
        level_faild.levelFaild = false;

        scene.Shoot();
        scene.StepSeconds(1.1f);
        Assert.True(volume.ActiveSelf);
        scene.StepUntil(() => level_faild.levelFaild, 20f, "the target never reached its escape");

        Assert.Contains("level Faild", scene.World.Log.Lines);
    }

    [Fact]
    public void A_target_killed_before_the_shot_is_heard_leaves_the_volume_shut()
    {
        var scene = new CityScene();
        var (target, volume) = Mission(scene, NPCState.walk);
        scene.StepSeconds(6f);
        scene.Shoot();
        // No frame passes between the shot and the kill, so the target is already hit when the
        // next step runs.
        target.GetComponent<target_kill>()!.target_killed = true;
        scene.StepSeconds(3f);

        Assert.False(volume.ActiveSelf);
        Assert.False(level_faild.levelFaild);
    }
}
