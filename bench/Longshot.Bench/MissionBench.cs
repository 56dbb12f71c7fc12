using System.Diagnostics;
using System.Runtime;
using Longshot.Game;

namespace Longshot.Bench;

/// <summary>
/// The game's own scenes, built headless through the game's entry point in a world with a fresh data folder:
/// the main menu, then every mission. A mission row gives the scene's build cost (with its first frame, which
/// switches the mission on) and frames of 1/60 s with the player idle behind the raised scope, breath held (the
/// range readout, breath meter and mission recording at work, the kill camera set to follow every kill); then, in
/// the same mission as built, a shot into the sky, measured from the moment the shot is heard until the mission
/// ends (the frame that ends it is left out): the world's first panic, when every panicking civilian and guard
/// queues a timer per frame. Then the mission is built again, as the retry button does, for the warm builds.
/// Every mission is played through before the rows, so each row measures fully optimised code. Bytes are those
/// allocated on this thread per frame; "alloc" counts the measured frames that allocated at all; "jit" counts the
/// methods the runtime compiled (on any thread) while the row's frames were measured, near 0 once warm.
/// </summary>
public static class MissionBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Times every mission is played through before the rows: the second pass leaves little to compile.</summary>
    private const int WarmUpPasses = 2;

    /// <summary>Game time before the shot: a few seconds into the mission, as a player takes aim.</summary>
    private const int FramesBeforeShot = 300;
    private const double FrameTargetMicroseconds = 300;
    private const double ColdBuildTargetMs = 300;
    private const double WarmBuildTargetMs = 150;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"Game scenes (headless, real content): frames of 1/60 s; idle: {MeasuredFrames:N0} measured after {WarmUpFrames} warm-up;");
        output.WriteLine($"panic: the world's first, a shot into the sky after the idle frames, frames from the alarm to the mission's end (at most {MeasuredFrames:N0})");
        output.WriteLine($"{"scene",-22}{"objects",8}{"behav.",7}{"build ms",9}{"idle µs",8}{"p99",6}{"B/frame",8}{"alloc",6}{"panic µs",9}{"p99",6}{"B/frame",8}{"alloc",6}{"frames",7}{"jit",5}   target");

        // The first run pays for compiling the code and making the shared art and sounds; it also
        // takes every path of a mission once, so the measured runs see fully compiled code.
        // As a player starts it: the menu first, up for a second of frames, then the mission, then a retry.
        long coldStart = Stopwatch.GetTimestamp();
        double coldBuild, firstRetry;
        using (var cold = new GameRun())
        {
            cold.Build(GameSceneNames.MainMenu, 0, 0);
            // A second the player really spends there, in frames paced as a window paces them: the mission's
            // content is made in the background meanwhile, as it is while a player looks at the menu.
            for (int i = 0; i < 60; i++)
            {
                cold.World.Step(FrameSeconds);
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            }
            coldBuild = cold.Build(GameSceneNames.Game, 0, 0);
            Measure(cold.World, null, 3 * MeasuredFrames);
            firstRetry = cold.Build(GameSceneNames.Game, 0, 0);
            cold.ScopeIn();
            for (int i = 0; i < FramesBeforeShot; i++) cold.World.Step(FrameSeconds);
            Panic(cold);
        }
        output.WriteLine($"{"first build (cold)",-22}{"",15}{coldBuild,9:0}   ≤ {ColdBuildTargetMs:0} ms{Over(coldBuild, ColdBuildTargetMs)} (first mission played through: {Stopwatch.GetElapsedTime(coldStart).TotalSeconds:0.0} s)");
        output.WriteLine($"{"first retry",-22}{"",15}{firstRetry,9:0}   ≤ {WarmBuildTargetMs:0} ms{Over(firstRetry, WarmBuildTargetMs)}");

        WarmUp();
        MenuRow(output);
        var warmBuilds = new List<double>();
        Sample worst = default;
        string worstName = "";
        for (int c = 0; c < MissionPlans.ContractCount; c++)
        {
            for (int m = 0; m < MissionPlans.Of(c).Count; m++)
            {
                var slower = MissionRow(output, c, m, warmBuilds);
                if (slower.Median > worst.Median) (worst, worstName) = (slower, $"contract {c + 1} mission {m + 1}");
            }
        }
        string verdict = worst.Median <= FrameTargetMicroseconds ? "within" : "over";
        output.WriteLine($"slowest mission: {worstName}, {worst.Median:0} µs median per frame ({verdict} the {FrameTargetMicroseconds:0} µs target)");
        warmBuilds.Sort();
        double warm = warmBuilds[warmBuilds.Count / 2], slowest = warmBuilds[^1];
        output.WriteLine($"warm builds (retries): median {warm:0} ms, slowest {slowest:0} ms   ≤ {WarmBuildTargetMs:0} ms{Over(slowest, WarmBuildTargetMs)}");
    }

    /// <summary>
    /// Plays every mission as its row will, so that the rows measure the code the runtime runs in the long run: a
    /// method is first compiled quickly and replaced by its optimised version only once it has run a while, in the
    /// background, so the first rows measured would otherwise run slower code than the later ones.
    /// </summary>
    private static void WarmUp()
    {
        for (int pass = 0; pass < WarmUpPasses; pass++)
        {
            for (int c = 0; c < MissionPlans.ContractCount; c++)
            {
                for (int m = 0; m < MissionPlans.Of(c).Count; m++)
                {
                    using var run = new GameRun();
                    run.Build(GameSceneNames.Game, c, m);
                    run.ScopeIn();
                    for (int i = 0; i < WarmUpFrames; i++) run.World.Step(FrameSeconds);
                    Panic(run);
                    run.Build(GameSceneNames.Game, c, m);
                }
            }
        }
    }

    private static void MenuRow(TextWriter output)
    {
        using var run = new GameRun();
        double buildMs = run.Build(GameSceneNames.MainMenu, 0, 0);
        var idle = Measure(run.World, null, MeasuredFrames);
        var (objects, behaviours) = run.Census();
        output.WriteLine($"{"main menu",-22}{objects,8}{behaviours,7}{buildMs,9:0}{Cells(idle)}{"",48}   0 B");
    }

    /// <summary>One mission's row; returns the slower of its idle and panic samples (a panic of under a second does not count).</summary>
    private static Sample MissionRow(TextWriter output, int contract, int mission, List<double> warmBuilds)
    {
        using var run = new GameRun();
        double buildMs = run.Build(GameSceneNames.Game, contract, mission);
        run.ScopeIn();
        long compiled = JitInfo.GetCompiledMethodCount();
        var idle = Measure(run.World, null, MeasuredFrames);
        var (objects, behaviours) = run.Census();
        var panic = Panic(run);
        compiled = JitInfo.GetCompiledMethodCount() - compiled;
        string ending = run.Outcome() is string outcome ? $", {outcome} {panic.Frames / 60.0:0.0} s after the alarm" : "";
        warmBuilds.Add(run.Build(GameSceneNames.Game, contract, mission));
        string name = $"contract {contract + 1} mission {mission + 1}";
        output.WriteLine($"{name,-22}{objects,8}{behaviours,7}{buildMs,9:0}{Cells(idle)}{Cells(panic)}{panic.Frames,7}{compiled,5}   ≤ {FrameTargetMicroseconds:0} µs, 0 B{ending}");
        return panic.Frames >= 60 && panic.Median > idle.Median ? panic : idle;
    }

    /// <summary>Shoots into the sky in the mission as it runs and measures from the alarm to the mission's end.</summary>
    private static Sample Panic(GameRun run)
    {
        run.FireIntoTheSky();
        for (int i = 0; i < 10 * 60 && !GameRun.AlarmRaised; i++) run.World.Step(FrameSeconds);
        return Measure(run.World, run, MeasuredFrames);
    }

    private static string Over(double value, double target) => value <= target ? "" : " (over)";

    private static string Cells(Sample s) => $"{s.Median,8:0}{s.P99,6:0}{s.BytesPerFrame,8:0.#}{s.AllocatingFrames,6}";

    /// <summary>Measures up to <paramref name="frames"/> frames; with a run, stops when its mission ends (that frame is not counted).</summary>
    private static Sample Measure(World world, GameRun? untilEnd, int frames)
    {
        if (untilEnd == null)
            for (int i = 0; i < WarmUpFrames; i++) world.Step(FrameSeconds);
        var ticks = new long[frames];
        GC.Collect();
        int measured = 0, allocating = 0;
        long total = 0;
        while (measured < frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameSeconds);
            long elapsed = Stopwatch.GetTimestamp() - start;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (untilEnd?.Outcome() != null) break;
            ticks[measured++] = elapsed;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        if (measured == 0) return default;
        Array.Sort(ticks, 0, measured);
        return new Sample(ToMicroseconds(ticks[measured / 2]), ToMicroseconds(ticks[measured * 99 / 100]), total / (double)measured, allocating, measured);
    }

    private static double ToMicroseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private readonly record struct Sample(double Median, double P99, double BytesPerFrame, int AllocatingFrames, int Frames);
}
