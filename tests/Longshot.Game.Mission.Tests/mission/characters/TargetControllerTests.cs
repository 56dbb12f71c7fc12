/*
 * Exercises target_controller: its ten-second wait and patrol, its marker, its flight after a
 * shot, and its death. A TargetScene supplies the character and waypoints, and most tests get
 * theirs through Patrolling. Events are fed in as flags, Gun.npc_action for the shot and the
 * receivers' flags for hits, and take effect in the steps that follow. Results are read from the
 * animator state, the waypoint index, the position and the log.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class TargetControllerTests
{
    // A square of 8 units: every corner is 90 degrees, which a turn rate of 6 takes without orbiting.
    private static readonly Vector3[] Square = [new(8, 0, 0), new(8, 0, 8), new(0, 0, 8), new(0, 0, 0)];

    /// <summary>
    /// A null route means Square, while an empty array is passed on as it is and gives a target
    /// with no waypoints. The callback sets its fields before the component joins the character.
    /// </summary>
    private static (TargetScene scene, target_controller target) Patrolling(Vector3[]? route = null, SceneObject? marker = null)
    {
        var scene = new TargetScene();
        var target = scene.Add<target_controller>(Vector3.Zero, route ?? Square, t =>
        {
            t.rotSpeed = 6f;
            t.TargetPoint = marker;
        });
        return (scene, target);
    }

    [Fact]
    public void It_stands_for_ten_seconds_then_patrols_its_route_in_a_loop()
    {
        var (scene, target) = Patrolling();
        // 9.9 s and then 10.1 s bracket the ten-second wait from both sides.
        scene.StepSeconds(9.9f);
        Assert.Equal(Vector3.Zero, scene.Position);
        Assert.True(scene.Animator.IsInState("idle"));
        Assert.False(target.walk_bool);

        scene.StepSeconds(0.2f);
        Assert.True(target.walk_bool);
        var visited = new List<int>();
        // -1 is no waypoint index, so the first one seen is recorded too.
        int last = -1;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            scene.Step();
            if (target.current_waypoint != last) visited.Add(last = target.current_waypoint);
        }
        Assert.True(scene.Animator.IsInState("walk"));
        Assert.Equal([0, 1, 2, 3, 0, 1, 2], visited.GetRange(0, 7));
    }

    [Fact]
    public void Its_marker_comes_on_two_seconds_after_the_first_idle_step_and_never_again()
    {
        var scene0 = new TargetScene();
        var marker = scene0.World.CreateObject("Marker");
        marker.SetActive(false);
        var target = scene0.Add<target_controller>(Vector3.Zero, [new(0, 0, 3), new(0, 0, 6)], t => t.TargetPoint = marker);

        // The checks at 1.95 s and 2.05 s bracket the two-second delay.
        scene0.StepSeconds(1.95f);
        Assert.False(marker.ActiveSelf);
        scene0.StepSeconds(0.1f);
        Assert.True(marker.ActiveSelf);

        // Fleeing to the end of a short route makes it stand idle again; the marker stays as the scene left it.
        marker.SetActive(false);
        Gun.npc_action = true;
        scene0.StepSeconds(8f);
        Assert.True(scene0.Animator.IsInState("idle"));
        // spawnOnce is still set from the first showing, which is why standing idle a second time
        // leaves the marker off.
        Assert.True(target.spawnOnce);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void After_the_shot_it_runs_to_the_next_to_last_waypoint_and_no_further()
    {
        var route = new Vector3[] { new(0, 0, 6), new(0, 0, 12), new(0, 0, 18), new(0, 0, 24) };
        var (scene, target) = Patrolling(route);
        // At 3 s the target is still in its ten-second wait, so the shot reaches it before the
        // patrol has begun.
        scene.StepSeconds(3f);
        Gun.npc_action = true;
        scene.Step(2); // the animator takes up a trigger in its next frame step
        Assert.True(scene.Animator.IsInState("run"));

        scene.StepSeconds(20f);

        // The index has already moved on to the last waypoint, though the target stands about 1
        // unit short of waypoint 2.
        Assert.Equal(3, target.current_waypoint);
        Assert.True(scene.Animator.IsInState("idle"));
        Assert.InRange(scene.DistanceTo(2), 0.9f, 1.1f);
        Assert.True(scene.DistanceTo(3) > 4f);
        // The start timer was cancelled by the shot: it never starts patrolling.
        Assert.False(target.walk_bool);
    }

    [Fact]
    public void A_body_hit_plays_the_death_once_and_frees_the_body()
    {
        var (scene, target) = Patrolling();
        // Past the ten-second wait, so the hit finds the target walking and the unchanged position
        // below shows that it really stopped.
        scene.StepSeconds(12f);
        scene.HitBody();
        scene.Step(2);
        var stopped = scene.Position;

        Assert.True(target.fire_);
        Assert.True(scene.Animator.IsInState("death"));
        Assert.False(scene.Character.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(BodyConstraints.None, scene.Character.GetComponent<Body>()!.Constraints);
        Assert.Single(scene.World.Log.Lines, l => l == "dead");

        // A second hit on the dead target must neither log "dead" again nor move it.
        scene.HitBody();
        scene.StepSeconds(2f);
        Assert.Single(scene.World.Log.Lines, l => l == "dead");
        Assert.Equal(stopped, scene.Position);
    }

    [Fact]
    public void A_head_hit_alone_does_not_stop_a_target_with_a_route()
    {
        var (scene, target) = Patrolling();
        scene.StepSeconds(11f);
        // Raises the head receiver's flag alone; the body receiver's target_killed stays down, and
        // with waypoints present the patrol goes on.
        scene.Head.head_shoot = true;
        var before = scene.Position;
        scene.StepSeconds(1f);

        Assert.False(target.fire_);
        Assert.NotEqual(before, scene.Position);
        Assert.True(scene.Animator.IsInState("walk"));
        Assert.True(scene.Character.GetComponent<CapsuleCollider>()!.Enabled);
    }

    [Fact]
    public void A_head_hit_kills_a_target_without_a_route()
    {
        // With the empty route, the same head flag that a patrolling target walks on through is
        // enough to set fire_ and play the death.
        var (scene, target) = Patrolling([]);
        scene.StepSeconds(1f);
        scene.Head.head_shoot = true;
        scene.Step(2);

        Assert.True(target.fire_);
        Assert.True(scene.Animator.IsInState("death"));
        Assert.Contains("dead", scene.World.Log.Lines);
    }
}
