/*
 * Marks tests that need an X display and turns them into skipped tests when a trial run of
 * xvfb-run fails.
 */
using System.Diagnostics;

namespace Longshot.Desktop.Tests;

/// <summary>A test that needs a window: skipped, saying why, when xvfb-run is missing or cannot start an X server.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    /// <summary>
    /// Lazy and static, so the trial runs once per test process however many tests carry the
    /// attribute.
    /// </summary>
    private static readonly Lazy<string?> Problem = new(Probe);

    public XvfbFactAttribute()
    {
        if (Problem.Value is string why) Skip = why;
    }

    /// <summary>
    /// Returns null when a virtual server ran the harmless command true, otherwise the reason shown
    /// for the skip.
    /// </summary>
    private static string? Probe()
    {
        try
        {
            var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "-a", "-s", "-screen 0 320x240x24", "true" }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start);
            if (process == null) return "xvfb-run could not be started; the window tests need a virtual X server";
            if (!process.WaitForExit(30_000))
            {
                // The whole process tree is killed, since xvfb-run starts the server as a child
                // that could outlive it.
                process.Kill(entireProcessTree: true);
                return "xvfb-run did not start an X server within 30 s";
            }
            return process.ExitCode == 0 ? null : $"xvfb-run could not start an X server: {process.StandardError.ReadToEnd().Trim()}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be found or run.
            return "xvfb-run is not installed; the window tests need a virtual X server";
        }
    }
}
