using System.Diagnostics;
using System.Reflection;
using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// Runs a contract file's trials in a second process of this program ("--check-contract FILE"), so nothing the
/// trials play can disturb the running game; its verdict line is the file's first problem, or none.
/// </summary>
public sealed class ProcessContractTrials : IContractTrials
{
    /// <summary>Ten missions take a few seconds each; a check that runs past this is taken as failed.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public ContractTrialJob Start(string path) => Run(Path.GetFileName(path), "--check-contract", path);

    public ContractTrialJob StartDaily(DateOnly date, string path) =>
        Run(DailyContract.FileName(date), "--daily", date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), "--export", path);

    private static ContractTrialJob Run(string file, params string[] args)
    {
        var job = new ContractTrialJob();
        var start = Command();
        if (start == null)
        {
            job.Finish($"{file}: the fairness trials cannot be run: the program's own path is unknown");
            return job;
        }
        foreach (string arg in args) start.ArgumentList.Add(arg);
        _ = Task.Run(async () => job.Finish(await Verdict(start, file)));
        return job;
    }

    private static async Task<string?> Verdict(ProcessStartInfo start, string file)
    {
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the process did not start");
            _ = process.StandardError.ReadToEndAsync();
            string output = await process.StandardOutput.ReadToEndAsync().WaitAsync(Limit);
            await process.WaitForExitAsync().WaitAsync(Limit);
            string last = output.TrimEnd().Split('\n')[^1].TrimEnd('\r');
            if (process.ExitCode == 0 && last.StartsWith(ContractCommand.Accepted, StringComparison.Ordinal)) return null;
            return last.StartsWith(ContractCommand.Refused, StringComparison.Ordinal)
                ? last[ContractCommand.Refused.Length..]
                : $"{file}: the fairness trials ended without a verdict (exit code {process.ExitCode})";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or TimeoutException or IOException)
        {
            return $"{file}: the fairness trials could not be run: {e.Message}";
        }
    }

    /// <summary>This program again: its own executable, or the runtime host with its entry assembly.</summary>
    private static ProcessStartInfo? Command()
    {
        string? program = Environment.ProcessPath;
        if (program == null) return null;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            string? assembly = Assembly.GetEntryAssembly()?.Location;
            if (string.IsNullOrEmpty(assembly)) return null;
            start.ArgumentList.Add(assembly);
        }
        return start;
    }
}
