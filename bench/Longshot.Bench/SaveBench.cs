/*
 * Times saving and loading through a save manager and prints a row for each. Run makes the
 * temporary folder, the world and the manager, and hands the two operations to Row, which warms
 * them up and samples them. Saving comes first, so loading reads what the last save left. The
 * folder is deleted at the end even when a step throws.
 */
using System.Diagnostics;
using Longshot.Game;

namespace Longshot.Bench;

/// <summary>
/// Cost of the save manager's <c>save_data</c> (including the flush to disk and the rename) and
/// <c>load_data</c>, through a real manager in a world whose data folder is a fresh temporary folder.
/// </summary>
public static class SaveBench
{
    private const int Warmup = 50;
    private const int Runs = 500;

    public static void Run(TextWriter output)
    {
        // The GUID gives the run a folder of its own, which the recursive delete below can remove
        // whole.
        string folder = Path.Combine(Path.GetTempPath(), "longshot-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = new World(new WorldOptions { DataPath = folder });
            SaveData state = GameContent.Load(GameContent.DefaultFolder).SaveData;
            SaveLoadManager manager;
            // The manager is given its data inside the build scope, so it already holds the state
            // when the scope closes.
            using (world.BeginBuild())
            {
                manager = world.CreateObject("SaveManager").AddComponent<SaveLoadManager>();
                manager.savedate = state;
            }
            manager.save_data();

            Row(output, "save_data (incl. flush to disk)", 2000, () =>
            {
                // Changes the state before each save, so successive saves differ by one point; the
                // increment is timed with the save.
                state.xpPoints++;
                manager.save_data();
            });
            Row(output, "load_data", 200, manager.load_data);
            world.RemoveNow(manager.Object);
        }
        finally
        {
            // An IOException is swallowed, which covers a folder that was not created; other
            // exceptions still reach the caller.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Row(TextWriter output, string name, double targetMicroseconds, Action operation)
    {
        for (int i = 0; i < Warmup; i++)
            operation();

        var samples = new double[Runs];
        // Read after the sample array is made, so the array is not counted as the operation's.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            operation();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        // Integer division drops the remainder: fewer than 500 bytes over the 500 runs show as 0
        // B/op.
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Runs;

        Array.Sort(samples);
        // A few slow runs raise the mean but hardly move the median, so a gap between the two
        // points to outliers.
        double mean = 0;
        foreach (double sample in samples)
            mean += sample;
        mean /= Runs;
        double median = samples[Runs / 2];
        // Element 475 of the 500 sorted samples, which leaves 24 slower ones above it.
        double p95 = samples[Runs * 95 / 100];
        output.WriteLine($"{name,-34} {median,9:F1} µs median {mean,9:F1} µs mean {p95,9:F1} µs p95 {allocated,7} B/op  (target ≤ {targetMicroseconds:F0} µs)");
    }
}
