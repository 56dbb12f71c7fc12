/*
 * Runs the sample program as a child process that stores settings on scripted clicks, kills it a
 * chosen time after the settings file appears, then loads that file here. The check rests on two
 * keys stored together, the second twice the first, so a file holding half an update would give
 * itself away. Script and data share one temp folder, disposed after each case.
 */
using System.Diagnostics;
using System.Text;

namespace Longshot.Desktop.Tests;

/// <summary>The stored settings survive a process killed while it keeps writing them: the file is the old one or the new one.</summary>
public sealed class StoredSettingsKillTests : IDisposable
{
    private readonly TempFolder _temp = new("kill");

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    [InlineData(150)]
    public void A_process_killed_while_storing_leaves_a_whole_file(int millisecondsAfterTheFirstWrite)
    {
        // Every frame a click stores two keys that always agree.
        var script = new StringBuilder();
        // The run has to outlast the longest delay, or the kill would hit no write; if it ends
        // sooner, killedWhileRunning fails the case.
        for (int i = 0; i < 20_000; i++) script.Append("click \"Press me\"\nframes 1\n");
        string scriptFile = _temp.File("clicks.txt");
        File.WriteAllText(scriptFile, script.ToString());
        string data = _temp.File("data");
        string settings = Path.Combine(data, DesktopProgram.SettingsFileName);

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { ProgramRun.SamplePath, "--headless", "--scene", "Sample", "--data-dir", data, "--script", scriptFile })
            start.ArgumentList.Add(arg);
        start.Environment.Remove("LONGSHOT_DATA_DIR");
        using var process = Process.Start(start)!;
        // Both pipes are drained in the background: a child blocks on a full pipe and would stop
        // storing.
        _ = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        // The 60 s limit keeps a program that never stores from hanging the test.
        var waited = Stopwatch.StartNew();
        while (!File.Exists(settings) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(1);
        Thread.Sleep(millisecondsAfterTheFirstWrite);
        // Read before Kill, since afterwards HasExited no longer tells who ended the run.
        bool killedWhileRunning = !process.HasExited;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();

        Assert.True(killedWhileRunning, "the run ended before it was killed");
        var log = new Log { EchoToStandardError = false };
        var stored = new StoredSettings(settings, log);
        Assert.Empty(log.Lines);
        int clicks = stored.GetInt("sample_clicks");
        Assert.True(clicks > 0, $"{clicks} clicks stored");
        Assert.Equal(2 * clicks, stored.GetInt("sample_clicks_doubled"));
    }
}
