using System.Runtime.InteropServices;

namespace Longshot.Engine;

/// <summary>
/// A thread for pure data made ahead of time (never engine objects: those belong to the main thread), which
/// yields to the main thread: below-normal priority, and on Linux, where that alone does not change how the
/// thread is scheduled, a higher niceness. It never holds the process open, so an exit does not wait for it.
/// </summary>
public static class BackgroundThread
{
    /// <summary>How much the thread yields on Linux (0 normal, 19 the least eager).</summary>
    private const int Niceness = 10;

    public static Thread Start(string name, Action work)
    {
        var thread = new Thread(() =>
        {
            if (OperatingSystem.IsLinux()) Yield();
            work();
        })
        {
            Name = name,
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return thread;
    }

    // The calling thread's own niceness; a system that refuses keeps the thread as it is.
    private static void Yield()
    {
        try { _ = setpriority(ProcessScope, gettid(), Niceness); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>With a thread's id, "process" scope names that one thread on Linux.</summary>
    private const int ProcessScope = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, int who, int priority);

    [DllImport("libc")]
    private static extern int gettid();
}
