using System.Diagnostics;
using System.Numerics;
using Longshot.Engine;
using Longshot.Game;

namespace Longshot.Bench;

/// <summary>
/// The game's own scenes, built headless through the game's entry point in a world with a fresh data folder:
/// the main menu, then every mission. Each row gives the scene's build cost, then frames of 1/60 s with the
/// player idle, then, after a shot into the sky has set everyone panicking, the same again.
/// Bytes are those allocated on this thread per frame; "alloc" counts the measured frames that allocated at all.
/// </summary>
public static class MissionBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    /// <summary>After the fire command the alarm sounds a second later; start measuring once the panic is under way.</summary>
    private const int FramesAfterShot = 120;

    private const float FrameSeconds = 1f / 60f;
    private const double FrameTargetMicroseconds = 300;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"Game scenes (headless, real content): frames of 1/60 s, {MeasuredFrames:N0} measured after {WarmUpFrames} warm-up;");
        output.WriteLine($"'shot' frames start {FramesAfterShot} frames after a shot into the sky (civilians panic, the target flees)");
        output.WriteLine($"{"scene",-24}{"objects",8}{"behav.",7}{"build ms",10}{"idle µs",9}{"p99",8}{"B/frame",9}{"alloc",7}{"shot µs",9}{"p99",8}{"B/frame",9}{"alloc",7}   target");

        // The first build also pays for compiling the code and making the shared art and sounds.
        long coldStart = Stopwatch.GetTimestamp();
        using (var cold = new GameRun())
            cold.Build(GameSceneNames.Game, 0, 0);
        output.WriteLine($"{"first build (cold)",-24}{"",15}{Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds,10:0}");

        MenuRow(output);
        var worst = new Sample(0, 0, 0);
        string worstName = "";
        for (int c = 0; c < MissionPlans.ContractCount; c++)
        {
            for (int m = 0; m < MissionPlans.Of(c).Count; m++)
            {
                var shot = MissionRow(output, c, m);
                if (shot.Median > worst.Median) (worst, worstName) = (shot, $"contract {c + 1} mission {m + 1}");
            }
        }
        string verdict = worst.Median <= FrameTargetMicroseconds ? "within" : "over";
        output.WriteLine($"slowest mission: {worstName}, {worst.Median:0} µs median per frame ({verdict} the {FrameTargetMicroseconds:0} µs target)");
    }

    private static void MenuRow(TextWriter output)
    {
        using var run = new GameRun();
        double buildMs = run.Build(GameSceneNames.MainMenu, 0, 0);
        var idle = Measure(run.World);
        var (objects, behaviours) = run.Census();
        output.WriteLine($"{"main menu",-24}{objects,8}{behaviours,7}{buildMs,10:0}{Cells(idle)}{"",33}   0 B");
    }

    private static Sample MissionRow(TextWriter output, int contract, int mission)
    {
        using var run = new GameRun();
        double buildMs = run.Build(GameSceneNames.Game, contract, mission);
        var idle = Measure(run.World);
        var (objects, behaviours) = run.Census();
        run.FireIntoTheSky();
        for (int i = 0; i < FramesAfterShot; i++) run.World.Step(FrameSeconds);
        var shot = Measure(run.World);
        string name = $"contract {contract + 1} mission {mission + 1}";
        output.WriteLine($"{name,-24}{objects,8}{behaviours,7}{buildMs,10:0}{Cells(idle)}{Cells(shot)}   ≤ {FrameTargetMicroseconds:0} µs, 0 B{run.Outcome()}");
        return Sample.Max(idle, shot);
    }

    private static string Cells(Sample s) => $"{s.Median,9:0}{s.P99,8:0}{s.BytesPerFrame,9:0.#}{s.AllocatingFrames,7}";

    private static Sample Measure(World world)
    {
        for (int i = 0; i < WarmUpFrames; i++) world.Step(FrameSeconds);
        var ticks = new long[MeasuredFrames];
        GC.Collect();
        int allocating = 0;
        long total = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            ticks[i] = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        Array.Sort(ticks);
        return new Sample(ToMicroseconds(ticks[MeasuredFrames / 2]), ToMicroseconds(ticks[MeasuredFrames * 99 / 100]), total / (double)MeasuredFrames)
        {
            AllocatingFrames = allocating,
        };
    }

    private static double ToMicroseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private readonly record struct Sample(double Median, double P99, double BytesPerFrame)
    {
        public int AllocatingFrames { get; init; }

        public static Sample Max(Sample a, Sample b) => a.Median >= b.Median ? a : b;
    }
}
