using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A mission frame with nothing new happening makes no garbage, or the collector's pauses would show as hitches in
/// the scope view. Counted by the runtime on this thread over a few hundred frames, not timed.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    // Ten seconds in: past the mission's opening events (the first contact a handler is told of, the first advert cached).
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_steady_frame_of_the_busiest_mission_behind_the_raised_scope_allocates_nothing()
    {
        // The mission with the most behaviours at work: its crowd, traffic and guards.
        using var run = new MissionSceneRun(contract: 2, mission: 9);
        // The range readout, the breath meter and the recording work every frame.
        run.Step(2);
        run.World.FindFirst<GunHanddle>()!.Zoom();
        run.World.Input.SetHeld(WeaponPaths.BreathButton, true);
        run.Step(WarmUpFrames);

        var allocating = new List<string>();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add($"{bytes} B at {run.Time:0.00} s");
        }

        Assert.True(allocating.Count == 0, "frames that allocated: " + string.Join(", ", allocating));
    }
    [Theory]
    // The first mission and the busiest: every bystander and guard queues a timer on every frame of the panic.
    [InlineData(0, 0)]
    [InlineData(2, 9)]
    public void The_first_panic_of_a_fresh_world_allocates_nothing_per_frame(int contract, int mission)
    {
        // The same mission with a shot in a world of its own first, so code run for the first time in this process
        // (compiled then, its types made ready) is not what the fresh world's panic is measured by.
        using (var earlier = new MissionSceneRun(contract, mission))
        {
            earlier.Step(WarmUpFrames);
            ShootIntoTheSky(earlier);
            earlier.StepSeconds(4f);
        }
        using var run = new MissionSceneRun(contract, mission);
        run.Step(WarmUpFrames);
        ShootIntoTheSky(run);

        var allocating = new List<string>();
        for (int frame = 0; frame < MeasuredFrames && run.Game.Outcome == MissionOutcome.None; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0 && run.Game.Outcome == MissionOutcome.None) allocating.Add($"{bytes} B at {run.Time:0.00} s");
        }

        Assert.True(allocating.Count == 0, "panic frames that allocated: " + string.Join(", ", allocating));
    }

    private static void ShootIntoTheSky(MissionSceneRun run)
    {
        run.Motor.LookAlong(new Vector3(0.1f, 1f, 0.2f));
        run.World.Input.Press(WeaponPaths.FireButton);
        run.StepUntil(() => Gun.npc_action, 2f, "no alarm after the shot into the sky");
    }
}
