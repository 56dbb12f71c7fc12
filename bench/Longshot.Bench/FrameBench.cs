/*
 * Steps several kinds of scene through the engine's loop and prints a table row for each. Run
 * lists the scenes, and Row gives each one a new world, so no scene carries over into the next.
 * Row times the build, runs warm-up frames, then records time per frame and the bytes allocated
 * over the measured frames. A scene may bring a feed that supplies input before each step, as the
 * touch pad drag does.
 */
using System.Diagnostics;

namespace Longshot.Bench;

/// <summary>Cost and allocation of whole frames of the engine's loop, for a few kinds of scene.</summary>
public static class FrameBench
{
    /// <summary>
    /// At 1/60 s a frame this is 10 s of game time, and the measured part is 100 s.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 6000;
    private const float FrameSeconds = 1f / 60f;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"Engine frame loop: frames of 1/60 s, {MeasuredFrames:N0} measured after {WarmUpFrames} warm-up");
        output.WriteLine($"{"scene",-62}{"build ms",10}{"µs/frame",10}{"p99 µs",10}{"B/frame",10}   target");
        Row(output, "empty world", _ => { }, "");
        Row(output, "1,000 idle behaviours", w => BenchScenes.Idle(w, 1000), "≤ 100 µs, 0 B");
        Row(output, "1,000 idle behaviours + 2,000 box colliders", w =>
        {
            BenchScenes.Idle(w, 1000);
            BenchScenes.Colliders(w, 2000);
        }, "≤ 100 µs, 0 B");
        Row(output, "1,000 behaviours in timed sequences (waits of 0.25 s)", w => BenchScenes.Waiting(w, 1000), "0 B");
        Row(output, "100 animated figures (animator, 8 bones, trigger each frame)", w => BenchScenes.Figures(w, 100), "0 B");
        Row(output, "HUD of 40 widgets, finger dragging on the touch pad", w => BenchScenes.Hud(w, 40), "0 B", DragFinger);
    }

    /// <summary>What the host feeds a frame: a finger put down once, then moving in circles.</summary>
    private static void DragFinger(World world, int frame)
    {
        // The path is an ellipse around (640, 500), starting at (840, 500). At 0.05 radians a
        // frame, one turn takes about 126 frames, or 2.1 s.
        var point = new System.Numerics.Vector2(640f + 200f * MathF.Cos(frame * 0.05f), 500f + 100f * MathF.Sin(frame * 0.05f));
        if (frame == 0) world.Ui.PointerDown(point);
        else world.Ui.PointerMove(point);
    }

    private static void Row(TextWriter output, string name, Action<World> build, string target, Action<World, int>? feed = null)
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Audio.RecordHistory = false;
        world.Scenes.Register("Bench", build);
        // The clock starts after the world is made and the scene registered, so the build time
        // covers BuildNow alone.
        long buildStart = Stopwatch.GetTimestamp();
        world.Scenes.BuildNow("Bench");
        double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

        // The counter runs on through both loops: the first measured frame is number 600, so a
        // feed that acts on frame 0 does so once, during warm-up.
        int frame = 0;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            feed?.Invoke(world, frame++);
            world.Step(FrameSeconds);
        }

        // Made before the allocation count is read, so the array is not charged to the frames.
        var ticks = new long[MeasuredFrames];
        GC.Collect();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The feed lies inside the timed span, so a frame's cost includes handling its input.
            long start = Stopwatch.GetTimestamp();
            feed?.Invoke(world, frame++);
            world.Step(FrameSeconds);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(ticks);
        // After sorting, the median is element 3,000 and the 99th percentile element 5,940 of the
        // 6,000.
        double median = ToMicroseconds(ticks[MeasuredFrames / 2]);
        double p99 = ToMicroseconds(ticks[MeasuredFrames * 99 / 100]);
        // The cast keeps fractions: 3,000 bytes over the whole run show as 0.5 per frame, not 0.
        double bytesPerFrame = allocated / (double)MeasuredFrames;
        output.WriteLine($"{name,-62}{buildMs,10:0.0}{median,10:0.0}{p99,10:0.0}{bytesPerFrame,10:0.##}   {target}");
    }

    private static double ToMicroseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
