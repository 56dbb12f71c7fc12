using System.Diagnostics;
using System.Globalization;

namespace Longshot.Desktop;

/// <summary>
/// The memory a run holds, by the runtime's own counters: the managed heap after a full collection and the
/// process's peak working set, with the figures the bench holds them to (a test holds the headless heaps too).
/// </summary>
internal static class MemoryFigures
{
    /// <summary>A bare window of the graphics library, opened and shown one frame, on the published build (bench/Longshot.BareWindow).</summary>
    public const double BareWindowMiB = 100;

    /// <summary>Peak working set, in the main menu and in the busiest mission.</summary>
    public const double PeakTargetMiB = 2.0 * BareWindowMiB;

    /// <summary>Managed heap after the main menu's first frame.</summary>
    public const double MenuHeapTargetMiB = 15;

    /// <summary>Managed heap after the busiest mission's first frame (contract 3 mission 10).</summary>
    public const double MissionHeapTargetMiB = 40;

    /// <summary>The line a headless run logs after its first frame (the heap test reads it).</summary>
    public const string HeapLinePrefix = "managed heap after the first frame: ";

    /// <summary>The live managed heap, in MiB, after a full collection.</summary>
    public static double HeapMiB() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);

    /// <summary>The largest working set the process has had, in MiB.</summary>
    public static double PeakWorkingSetMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    public static string HeapLine(double mebibytes) => HeapLinePrefix + mebibytes.ToString("0.0", CultureInfo.InvariantCulture) + " MiB";

    /// <summary>A bench row: the name, the figure and its target.</summary>
    public static string Row(string name, double mebibytes, double target) =>
        string.Format(CultureInfo.InvariantCulture, "  {0,-44} {1,8:0} MiB ≤ {2:0} MiB{3}", name, mebibytes, target, mebibytes <= target ? "" : "  (over)");
}
