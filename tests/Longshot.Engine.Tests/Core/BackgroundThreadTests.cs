/*
 * Checks that BackgroundThread.Start runs its work on a named background thread of lowered
 * priority. The work reads these properties on its own thread and hands them to the test through a
 * TaskCompletionSource.
 */
namespace Longshot.Engine.Tests;

public class BackgroundThreadTests
{
    [Fact]
    public async Task Work_made_ahead_runs_on_a_thread_that_yields_to_the_main_one_and_never_holds_the_process_open()
    {
        var seen = new TaskCompletionSource<(bool Background, ThreadPriority Priority, string Name, int? Niceness)>();

        // OwnNiceness has to be called in here, because /proc/thread-self stands for whichever
        // thread reads it.
        BackgroundThread.Start("content", () => seen.SetResult((Thread.CurrentThread.IsBackground, Thread.CurrentThread.Priority,
            Thread.CurrentThread.Name ?? "", OwnNiceness())));
        var thread = await seen.Task;

        Assert.Equal((true, ThreadPriority.BelowNormal, "content"), (thread.Background, thread.Priority, thread.Name));
        if (OperatingSystem.IsLinux()) Assert.True(thread.Niceness >= 10, $"niceness {thread.Niceness}");
    }

    // Linux keeps each thread's niceness in the nineteenth field of its stat line, after the name in brackets.
    private static int? OwnNiceness()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string stat = File.ReadAllText("/proc/thread-self/stat");
        // The name may itself hold spaces or brackets, so the split starts after the last bracket.
        // Index 0 is then the third field, which puts the nineteenth at 16.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
