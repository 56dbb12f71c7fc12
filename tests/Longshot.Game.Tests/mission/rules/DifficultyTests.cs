/*
 * Plays the shipped missions in their real scene to check what difficulty and game speed change:
 * the target's pace, the scope's sway and slowdown, the bullet's fall, the wind and the marker.
 * Every test makes its own MissionSceneRun, which builds the scene for a given mission and steps
 * it, and compares it with the mission's plan. The helpers at the end measure a turn of the view,
 * look for a clear line to the head and read the target's speeds.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>Each difficulty's rules as every one of the thirty missions is built and played.</summary>
public sealed class DifficultyTests
{
    /// <summary>
    /// Pairs each mission with each difficulty in DifficultyRules.Order, so a difficulty added
    /// there is tested on every mission without a change here.
    /// </summary>
    public static TheoryData<int, int, Difficulty> EveryMissionAtEveryDifficulty()
    {
        var cases = new TheoryData<int, int, Difficulty>();
        foreach (var row in MissionSceneTests.EveryMission())
            foreach (var difficulty in DifficultyRules.Order) cases.Add((int)row[0], (int)row[1], difficulty);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryMissionAtEveryDifficulty))]
    public void Each_difficulty_paces_the_target_sways_the_scope_and_readies_the_bullet_as_its_rules_say(int contract, int mission, Difficulty difficulty)
    {
        string name = $"mission {mission + 1} of contract {contract + 1} on {difficulty}";
        using var run = new MissionSceneRun(contract, mission, difficulty: difficulty);
        var plan = MissionPlans.Of(contract)[mission];
        // The factors are written out here instead of being read from the rules, so a changed rule
        // fails the test. A planned walk of 2 is expected to be 1.5 on Recruit and 2 on the
        // others.
        float pace = difficulty == Difficulty.Recruit ? 0.75f : 1f;
        bool marksman = difficulty == Difficulty.Marksman;

        var (walk, runSpeed) = TargetSpeeds(run.Target);
        Assert.Equal((plan.WalkSpeed * pace, plan.RunSpeed * pace), (walk, runSpeed));
        // A newly made motor supplies the normal sway, so the test checks only the halving on
        // Recruit and not the default itself.
        Assert.Equal(new FirstPersonMotor().WobbleAmplitude * (difficulty == Difficulty.Recruit ? 0.5f : 1f), run.Motor.WobbleAmplitude);
        Assert.Equal(difficulty == Difficulty.Recruit, run.Player.GetComponent<AimSlowdown>() != null);

        var guns = new List<Gun>();
        // Takes in guns whose objects are switched off, so the rule is checked on each gun the
        // player carries and not just on the one in hand.
        run.Player.GetComponentsBelow(guns, includeInactive: true);
        Assert.NotEmpty(guns);
        foreach (var gun in guns)
            Assert.Equal(marksman ? run.World.Physics.Gravity : Vector3.Zero, gun.Bullets!.GetComponent<Bullet>()!.Gravity);
        Assert.Equal(marksman ? plan.Wind : Vector3.Zero, run.World.Environment.Wind);

        // The marker switches on as it always did (a patroller's after its first stop), but on Marksman it never shows.
        run.StepSeconds(14f);
        // On Marksman the marker's object still becomes active and only its Billboard is disabled,
        // so the two are checked apart. Testing the object alone would not tell whether the marker
        // is drawn.
        var marker = run.Target.Transform.Find(TargetMarker.Name)!.Object;
        Assert.True(marker.ActiveInHierarchy, $"{name}: the marker did not switch on");
        Assert.Equal(!marksman, marker.GetComponent<Billboard>()!.Enabled);
        Assert.Empty(run.Problems());
    }

    [Theory]
    [MemberData(nameof(MissionSceneTests.EveryMission), MemberType = typeof(MissionSceneTests))]
    public void The_recruits_aim_slowdown_slows_a_drag_near_the_head_and_never_turns_the_view_by_itself(int contract, int mission)
    {
        string name = $"mission {mission + 1} of contract {contract + 1}";
        using var run = new MissionSceneRun(contract, mission, difficulty: Difficulty.Recruit);
        // The scope must be up before anything is measured; AimWobble being on is taken as the
        // sign that it is.
        run.World.Input.Press(WeaponPaths.ScopeButton);
        run.StepSeconds(0.5f);
        Assert.True(run.Motor.AimWobble, $"{name}: the scope is not up");

        // Held just beside the head with no input, for two seconds while the target moves: the view stays put.
        run.AimAtHead(Vector3.Zero);
        // The placement's own rounding settles in the first frame.
        run.Step();
        // Compared exactly in each of the 120 frames, so even a slight pull towards the head
        // fails.
        Vector2 still = new(run.Motor.Yaw, run.Motor.Pitch);
        for (int frame = 0; frame < 120; frame++)
        {
            run.Step();
            Assert.Equal(still, new Vector2(run.Motor.Yaw, run.Motor.Pitch));
        }

        // The target may have walked on during those two seconds, so the view is put back on the
        // head before the drag is measured.
        run.AimAtHead(Vector3.Zero);
        run.Step();
        float near = Turn(run, 0.2f);
        // A fifth of a radian to the side: metres from the head at every mission's distance.
        run.Motor.LookAlong(Vector3.Transform(run.Motor.ViewCamera!.Transform.Forward, Quaternion.CreateFromAxisAngle(MathUtil.WorldUp, 0.2f)));
        run.Step();
        float far = Turn(run, 0.2f);
        // The input is the same both times, so any difference comes from where the view points. If
        // the far drag turns 4°, the near one must stay under 3°, yet above zero so that the
        // slowdown never holds the view fast.
        Assert.True(near < far * 0.75f, $"{name}: a drag on the head turned {near:F4}°, the same drag far from it {far:F4}°");
        Assert.True(near > 0f, $"{name}: a drag on the head did not turn the view at all");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.85f)]
    [InlineData(0.7f)]
    public void The_game_speed_runs_the_mission_through_the_engines_time_scale_and_the_menu_at_full_speed(float speed)
    {
        using var run = new MissionSceneRun(2, 9, gameSpeed: speed);
        var plan = MissionPlans.Of(2)[9];
        Assert.Equal(speed, run.World.Time.TimeScale);
        // The behaviours keep their own speeds: the world's clock is what runs slower.
        Assert.Equal((plan.WalkSpeed, plan.RunSpeed), TargetSpeeds(run.Target));
        float start = run.Time;
        run.Step(60);
        // Sixty unscaled frames are one second, so the mission's clock should move on by the speed
        // itself, 0.85 for a speed of 0.85, to three decimals.
        Assert.Equal(speed, run.Time - start, 3);

        run.Game.menu_btn();
        run.StepSeconds(2f);
        Assert.True(run.World.Log.Contains("scene MainMenu loaded"));
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(MissionSceneTests.EveryMission), MemberType = typeof(MissionSceneTests))]
    public void On_marksman_a_shot_held_over_for_the_fall_and_the_wind_completes_every_mission(int contract, int mission)
    {
        using var run = new MissionSceneRun(contract, mission, difficulty: Difficulty.Marksman);
        run.StepSeconds(0.5f);
        // Waits up to ten seconds for a clear line to the head, since a target may start out
        // behind something.
        for (int frame = 0; frame < 600 && !HeadInSight(run); frame++) run.Step();
        // The head's velocity comes from its movement over a single frame, divided by the frame's
        // length.
        Vector3 before = TargetAim.HeadPosition(run.World)!.Value;
        run.Step();
        Vector3 velocity = (TargetAim.HeadPosition(run.World)!.Value - before) / MissionSceneRun.Frame;
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position, head = TargetAim.HeadPosition(run.World)!.Value;
        float flight = Vector3.Distance(eye, head) / Bullet.DefaultSpeed;
        // Wind acts as an acceleration just as gravity does, so the two add up and shift the
        // bullet by half the sum times the flight time squared. With a flight of 0.5 s and a
        // gravity of 9.81, the fall is about 1.23 m and the aim goes that much higher.
        Vector3 pull = run.World.Physics.Gravity + run.World.Environment.Wind;
        // Aimed where the head will be, less what the fall and the wind add over the flight.
        run.Motor.LookAlong(head + velocity * flight - pull * (0.5f * flight * flight) - eye);
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepSeconds(1.5f);

        Assert.Empty(run.Problems());
        Assert.True(run.World.Log.Contains("head_shootTrue"), $"mission {mission + 1} of contract {contract + 1}: the held-over shot missed the head");
    }

    /// <summary>Degrees the view turns in one frame of a rightward look input of <paramref name="input"/>, fed as the mouse feeds it.</summary>
    private static float Turn(MissionSceneRun run, float input)
    {
        // The difference is wrapped, so a yaw passing from 359 to 1 counts as 2 degrees and not
        // 358. The view stays turned afterwards, so a caller has to aim again before the next
        // measurement.
        float before = run.Motor.Yaw;
        run.World.Input.AddAxis(WeaponPaths.LookPad, "Mouse X", input);
        run.Step();
        return MathF.Abs(MathUtil.WrapSigned(run.Motor.Yaw - before));
    }

    /// <summary>
    /// Casts a ray from the eye to one metre beyond the head's position, so the head's collider is
    /// within reach. The first hit that is not part of the player decides: the head gives true,
    /// anything else is in the way, and no hit at all gives false.
    /// </summary>
    private static bool HeadInSight(MissionSceneRun run)
    {
        Vector3 eye = run.Motor.ViewCamera!.Transform.Position;
        Vector3 line = TargetAim.HeadPosition(run.World)!.Value - eye;
        var hits = new RayHit[32];
        int count = run.World.Physics.Raycast(eye, Vector3.Normalize(line), line.Length() + 1f, hits);
        for (int i = 0; i < count; i++)
        {
            // The ray starts at the player's own camera, so his colliders and weapon may be struck
            // first and must not count as cover.
            if (hits[i].Transform.IsChildOf(run.Player.Transform)) continue;
            return hits[i].Object.GetComponent<target_kill_head>() != null;
        }
        return false;
    }

    /// <summary>
    /// A target moves by one of two behaviours, each with its own speed fields. One with neither
    /// fails the test with a clear message instead of a null reference.
    /// </summary>
    private static (float walk, float run) TargetSpeeds(SceneObject target) =>
        target.GetComponent<walk_target>() is { } walker ? (walker.walk_speed, walker.run_speed)
        : target.GetComponent<target_controller>() is { } patrol ? (patrol.walk_speed, patrol.run_speed)
        : throw new Xunit.Sdk.XunitException("the target has no route behaviour");
}
