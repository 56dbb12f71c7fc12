/*
 * Checks the two kinds of WanderingEnemy: Enemy_my, which stands until a shot is heard and then
 * runs, and Enemy, which runs or stands by a drawn state whatever is heard. AddEnemy builds either
 * kind on a floor with the clips and mover it uses. The tests set timethink to 0 when they want a
 * new goal on the next step, and read the current clip and the distance moved to tell running from
 * standing.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class EnemyTests
{
    /// <summary>An enemy standing on a wide floor, with run and idle clips under its own names.</summary>
    private static T AddEnemy<T>(CityScene scene, Vector3 position) where T : WanderingEnemy, new()
    {
        var floor = scene.World.CreateObject("Floor");
        // With a height of 1 the floor's top lies at y = 0, where the capsule's lower end rests.
        // Its width of 600 reaches 300 each way, beyond the farthest goal at 200.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(600, 1, 600) });

        var character = scene.Character("Guard", position);
        // Created before it is attached, because its RunPose and IdlePose supply the names under
        // which the clips are added.
        var enemy = new T();
        var clips = character.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(enemy.RunPose, 1f, true));
        clips.AddClip(new AnimationClip(enemy.IdlePose, 1f, true));
        character.AddComponent(new CapsuleCollider { Center = new Vector3(0, 1, 0), Height = 2f, Radius = 0.4f });
        character.AddComponent(new CharacterMover { Center = new Vector3(0, 1, 0), Height = 2f, Radius = 0.4f });
        character.AddComponent(enemy);
        return enemy;
    }

    private static string? Clip(WanderingEnemy enemy) => enemy.GetComponent<ClipPlayer>()!.CurrentClip;

    [Theory]
    [InlineData(typeof(Enemy_my), 50)]
    [InlineData(typeof(Enemy), 200)]
    public void Goals_thinking_time_and_state_are_drawn_whole_and_in_range_from_the_first_frame(Type kind, int range)
    {
        var scene = new CityScene();
        var enemy = kind == typeof(Enemy_my) ? (WanderingEnemy)AddEnemy<Enemy_my>(scene, new Vector3(3, 0, 3)) : AddEnemy<Enemy>(scene, new Vector3(3, 0, 3));
        Assert.Equal(0, enemy.timethink);

        scene.Step();
        Assert.InRange(enemy.timethink, 100, 499);
        Assert.NotEqual(Vector3.Zero, enemy.targetPosition);
        int thought = enemy.timethink;
        scene.Step();
        Assert.Equal(thought - 1, enemy.timethink);

        int minX = int.MaxValue, maxX = int.MinValue, minThink = int.MaxValue, maxThink = int.MinValue;
        var states = new HashSet<int>();
        // There are 2 * range whole x values, so this gives about 20 draws for each: 2000 draws
        // over 100 values when range is 50.
        for (int i = 0; i < 40 * range; i++)
        {
            // Forces a new draw on the next step in place of waiting out 100 to 499 frames.
            enemy.timethink = 0;
            scene.Step();
            float x = enemy.targetPosition.X, z = enemy.targetPosition.Z;
            Assert.Equal(MathF.Round(x), x);
            Assert.Equal(MathF.Round(z), z);
            Assert.InRange(z, -range, range - 1);
            Assert.Equal(enemy.Transform.Position.Y, enemy.targetPosition.Y, 4);
            minX = Math.Min(minX, (int)x);
            maxX = Math.Max(maxX, (int)x);
            minThink = Math.Min(minThink, enemy.timethink);
            maxThink = Math.Max(maxThink, enemy.timethink);
            states.Add(enemy.state);
        }
        // The lower end is included and the upper is not: for a range of 50 the goals run from -50
        // to 49.
        Assert.Equal((-range, range - 1), (minX, maxX));
        Assert.Equal((100, 499), (minThink, maxThink));
        Assert.Equal(new HashSet<int> { 0, 1 }, states);
    }

    /// <summary>
    /// Alone, the enemy starts to run 1 s after the flag is raised and the flag falls at 4 s. A
    /// civilian in the scene brings that forward to 3 s, which leaves about 2 s of running.
    /// </summary>
    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 3f)]
    public void Enemy_my_runs_a_second_after_the_shot_is_heard_and_stands_again_once_the_flag_is_lowered(bool withCivilian, float loweredAfter)
    {
        var scene = new CityScene();
        var enemy = AddEnemy<Enemy_my>(scene, new Vector3(2, 0, 2));
        if (withCivilian)
            scene.Civilian(new Vector3(-5, 0, 0), scene.Route(new Vector3(-5, 0, 10), new Vector3(-5, 0, -10)), c => c.walk_bool = true);
        scene.StepSeconds(0.5f);
        Assert.Equal("idle", Clip(enemy));
        Vector3 standing = enemy.Transform.Position;

        scene.Shoot();
        // The delays below are measured from the moment the flag goes up, not from the call to
        // Shoot.
        float raised = scene.TimeWhen(() => Gun.fired);
        scene.StepSeconds(0.5f);
        Assert.Equal("idle", Clip(enemy));
        Assert.Equal(standing.X, enemy.Transform.Position.X, 4);
        Assert.Equal(standing.Z, enemy.Transform.Position.Z, 4);

        float running = scene.TimeWhen(() => Clip(enemy) == "run");
        Assert.InRange(running - raised, 1f - CityScene.Frame, 1f + 2 * CityScene.Frame);
        scene.StepSeconds(0.5f);
        Vector3 from = enemy.Transform.Position;
        scene.Step();
        // Half the nominal speed is enough to tell running from standing without demanding an
        // exact step.
        Assert.True(Vector3.Distance(from, enemy.Transform.Position) > 0.5f * enemy.Speed * CityScene.Frame);

        float lowered = scene.TimeWhen(() => !Gun.fired);
        Assert.InRange(lowered - raised, loweredAfter - 2 * CityScene.Frame, loweredAfter + 3 * CityScene.Frame);

        // Runs queued in the last second of the alarm still fire, but every frame step stops the enemy again.
        scene.StepSeconds(1.1f);
        // A run is delayed by 1 s, so after 1.1 s the last one queued before the flag fell has had
        // its turn.
        Assert.Equal("idle", Clip(enemy));
        Vector3 stoppedAt = enemy.Transform.Position;
        scene.StepSeconds(3f);
        Assert.Equal(stoppedAt.X, enemy.Transform.Position.X, 4);
        Assert.Equal(stoppedAt.Z, enemy.Transform.Position.Z, 4);
    }

    [Fact]
    public void Enemy_ignores_the_shot_and_runs_or_stands_by_its_drawn_state()
    {
        var scene = new CityScene();
        var enemy = AddEnemy<Enemy>(scene, new Vector3(2, 0, 2));
        scene.Shoot();
        bool ran = false, stood = false;
        for (int goal = 0; goal < 12; goal++)
        {
            enemy.timethink = 0;
            scene.Step();
            int state = enemy.state;
            // A draw sets at least 100 frames of thinking time, so the state read above still
            // holds when the movement is measured.
            scene.StepSeconds(0.5f);
            Vector3 from = enemy.Transform.Position;
            scene.Step();
            float moved = Vector3.Distance(from, enemy.Transform.Position);
            if (state == 0)
            {
                ran = true;
                Assert.Equal("Run", Clip(enemy));
                Assert.True(moved > 0.5f * enemy.Speed * CityScene.Frame);
            }
            else
            {
                stood = true;
                Assert.Equal("Idle", Clip(enemy));
                Assert.Equal(0f, moved, 4);
            }
        }
        // Guards against a pass in which the twelve draws all gave the same state and one branch
        // was never checked.
        Assert.True(ran && stood);
        // More than 6 s have passed and the flag is still up, so this kind of enemy does not lower
        // it.
        Assert.True(Gun.fired);
    }
}
