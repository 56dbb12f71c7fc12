/*
 * Plays a whole mission scene and follows the sounds of its target's flight. The first test fires
 * a real shot and checks, through Listen, the order, place and timing of the clips against
 * RouteTarget.Running. The other two raise Gun.npc_action directly: one reads the volumes in the
 * audio history with the switch on and off, the other counts the bytes allocated by each frame.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A fleeing target is heard from where it runs: the cue as it breaks into a run, then a foot at a time at the
/// runner's pace until it stops, each under the player's sound switch, and no step makes garbage.
/// </summary>
public sealed class TargetRunSoundsTests
{
    /// <summary>
    /// The order matters: index 0 is the cue, and the timing test picks the expected foot from
    /// indices 1 and 2.
    /// </summary>
    private static readonly string[] RunClips = ["target_runs", "target_footstep_0", "target_footstep_1"];

    /// <summary>The run's sounds as they start: clip, where it sounds from, where the target was, game time.</summary>
    private static List<(string clip, Vector3 from, Vector3 target, float time)> Listen(MissionSceneRun run)
    {
        var heard = new List<(string, Vector3, Vector3, float)>();
        var target = run.Target.Transform;
        // The target's position is read inside the handler, at the moment the sound starts; by the
        // time of the assertions it has run on. Listen must therefore be called before the steps
        // it is to record.
        run.World.Audio.CaptionStarted += (clip, at) =>
        {
            if (RunClips.Contains(clip.Name)) heard.Add((clip.Name, at, target.Position, run.World.Time.Time));
        };
        return heard;
    }

    [Fact]
    public void After_the_shot_the_target_breaks_into_a_run_then_is_heard_a_foot_at_a_time_from_where_it_runs_until_it_stops()
    {
        using var run = new MissionSceneRun(contract: 0, mission: 0);
        var heard = Listen(run);
        var target = run.Target.GetComponent<RouteTarget>()!;
        run.StepSeconds(3f);
        Assert.Empty(heard);

        // A miss into the street well short of anyone.
        run.World.Input.Press(WeaponPaths.ScopeButton);
        run.Step(40);
        run.Motor.LookAlong(new Vector3(0.3f, -0.35f, 1f));
        run.World.Input.Press(WeaponPaths.FireButton);
        // Running is polled as the scene steps, so started and stopped are the times at which the
        // change was first seen.
        run.StepUntil(() => target.Running, 3f, "the target never ran");
        float started = run.World.Time.Time;
        run.StepUntil(() => !target.Running, 60f, "the target never stopped running");
        float stopped = run.World.Time.Time;
        run.StepSeconds(2f);

        Assert.Equal("target_runs", heard[0].clip);
        Assert.Equal(started, heard[0].time, 3);
        var steps = heard.Skip(1).ToList();
        Assert.NotEmpty(steps);
        Assert.DoesNotContain(steps, s => s.clip == "target_runs");
        Assert.All(heard, s => Assert.True(Vector3.Distance(s.from, s.target) < 0.01f, $"{s.clip} sounded {Vector3.Distance(s.from, s.target)} m from the target"));
        for (int i = 0; i < steps.Count; i++)
        {
            // The feet alternate from target_footstep_0: steps 0, 1 and 2 give indices 1, 2 and 1.
            Assert.Equal(RunClips[1 + i % 2], steps[i].clip);
            float gap = i == 0 ? steps[0].time - started : steps[i].time - steps[i - 1].time;
            // The first foot falls 0.3 s after the run begins and later ones StepSeconds apart.
            // The slack of 0.02 s is a little more than a 1/60 s frame.
            Assert.InRange(gap, (i == 0 ? 0.3f : TargetRunSounds.StepSeconds) - 0.02f, (i == 0 ? 0.3f : TargetRunSounds.StepSeconds) + 0.02f);
        }
        Assert.True(steps[^1].time <= stopped, "a step sounded after the target stopped");
        // The last step must fall within one pace of the stop, or the sounds could have died out
        // midway and still passed the check above.
        Assert.True(stopped - steps[^1].time <= TargetRunSounds.StepSeconds + 0.02f, "the steps stopped before the target did");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_run_is_heard_only_while_the_sound_switch_is_on(int sound, bool heard)
    {
        // The first frame is held back so that the switch is stored before the scene takes its
        // first step.
        using var run = new MissionSceneRun(contract: 0, mission: 0, firstFrame: false);
        run.World.Settings.SetInt(StoredSettingKeys.music, sound);
        run.Step();
        Gun.npc_action = true;
        run.StepSeconds(2f);

        var played = run.World.Audio.History.Where(p => RunClips.Contains(p.Clip)).ToList();
        Assert.Contains(played, p => p.Clip == "target_runs");
        Assert.Contains(played, p => p.Clip.StartsWith("target_footstep_", StringComparison.Ordinal));
        // With the switch off the clips still enter the history, at volume 0. That is why the two
        // checks above hold for both rows.
        Assert.All(played, p => Assert.Equal(heard, p.Volume > 0f));
    }

    [Fact]
    public void The_frames_of_a_fleeing_target_stepping_allocate_nothing()
    {
        // Captions are switched on so that showing the footsteps' caption is part of the measured
        // frames.
        using var run = new MissionSceneRun(contract: 0, mission: 0, desktopSettings: """{ "captions": true }""");
        run.StepSeconds(2f);
        // Only the targets hear it: the crowd stays calm, so the frames measured are the runner's.
        Gun.npc_action = true;
        // Lets the target break into its run first, so the cost of starting is not measured.
        run.StepSeconds(1.5f);

        var allocating = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            // Counts what this thread allocates during the step. The message below is built after
            // the count is taken, and the next frame reads a new starting value, so the test's own
            // strings are not charged to a frame.
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add($"{bytes} B at {run.Time:0.00} s");
        }

        // These two checks keep the result honest: a target that had stopped, or whose steps
        // raised no caption, would allocate nothing for the wrong reason.
        Assert.True(run.Target.GetComponent<RouteTarget>()!.Running, "the target was no longer running");
        Assert.Contains(run.World.FindFirst<CaptionStrip>()!.Shown, line => line.Contains("Footsteps", StringComparison.Ordinal));
        Assert.True(allocating.Count == 0, "frames that allocated: " + string.Join(", ", allocating));
    }
}
