using System.Diagnostics;

namespace Longshot.Desktop;

/// <summary>The real system: fontconfig's fc-match, where it is installed, and the file system.</summary>
internal sealed class SystemFontProbe : IFontProbe
{
    public static readonly SystemFontProbe Instance = new("fc-match", TimeSpan.FromSeconds(5));

    private readonly string _program;
    private readonly TimeSpan _timeout;

    /// <param name="program">A program answering fc-match's "-f %{file} pattern" with a path.</param>
    /// <param name="timeout">How long the window's opening may wait for it.</param>
    public SystemFontProbe(string program, TimeSpan timeout)
    {
        _program = program;
        _timeout = timeout;
    }

    public bool Exists(string path) => System.IO.File.Exists(path);

    public string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo(_program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            // Both streams are read while the clock runs: reading to the end first would wait for ever on a
            // program that hangs, and an unread error stream could fill and stall the program itself.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(_timeout) || !output.Wait(_timeout))
            {
                Stop(process);
                return null;
            }
            string path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException or AggregateException)
        {
            return null;
        }
    }

    private static void Stop(Process process)
    {
        try { process.Kill(entireProcessTree: true); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
    }
}
