using System.Diagnostics;

namespace Longshot.Desktop.Tests;

/// <summary>Runs the built desktop program (copied beside the tests) with arguments, optionally under a virtual X server.</summary>
internal static class ProgramRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Longshot.dll");

    /// <summary>The same program playing scenes of known shapes instead of the game.</summary>
    public static string SamplePath => Path.Combine(AppContext.BaseDirectory, "LongshotSample.dll");

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Headless(params string[] args) => Start("dotnet", [ProgramPath, .. args]);

    public static Result SampleHeadless(params string[] args) => Start("dotnet", [SamplePath, .. args]);

    /// <summary>With the data folder named by LONGSHOT_DATA_DIR instead of an option.</summary>
    public static Result HeadlessWithDataVariable(string dataDir, params string[] args) =>
        Start("dotnet", [ProgramPath, .. args], dataVariable: dataDir);

    /// <summary>
    /// With HOME set to <paramref name="home"/> and no other way to the data folder, started in
    /// <paramref name="workingFolder"/>, so what a run leaves in the player's real place for files can be seen.
    /// </summary>
    public static Result HeadlessAtHome(string home, string workingFolder, params string[] args) =>
        Start("dotnet", [ProgramPath, .. args], environment: new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null }, workingFolder: workingFolder);

    /// <summary>Under the virtual X server with extra environment variables (a graphics driver told to offer less).</summary>
    public static Result UnderXWith(Dictionary<string, string?> environment, params string[] args)
    {
        if (XvfbFactAttribute.Unavailable is string why) throw new Xunit.Sdk.XunitException(why);
        return Start("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath, .. args], environment: environment);
    }

    /// <summary>With no X display at all, as on a server.</summary>
    public static Result WithoutDisplay(params string[] args) => Start("dotnet", [ProgramPath, .. args], withoutDisplay: true);

    /// <summary>
    /// Under xvfb-run with a 1280 x 720 screen, so the window gets a display. A virtual server that dies or is taken
    /// by another run while starting is tried again, twice: that is the machine's trouble, not the program's.
    /// </summary>
    public static Result UnderX(params string[] args) => UnderX(ProgramPath, args);

    public static Result SampleUnderX(params string[] args) => UnderX(SamplePath, args);

    private static Result UnderX(string program, string[] args)
    {
        // Reached with no server only under CI=true, where that is a failure, not a reason to skip.
        if (XvfbFactAttribute.Unavailable is string why) throw new Xunit.Sdk.XunitException(why);
        for (int attempt = 1; ; attempt++)
        {
            var run = Start("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", program, .. args]);
            string said = run.Output + run.Errors;
            bool serverTrouble = run.ExitCode != 0 && (said.Contains("Failed to initialize GLFW") || said.Contains("xvfb-run: error") || said.Contains("cannot be reached"));
            if (!serverTrouble || attempt == 3) return run;
        }
    }

    private static Result Start(string program, string[] args, bool withoutDisplay = false, string? dataVariable = null,
        Dictionary<string, string?>? environment = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The program must not pick up a data folder from the machine it runs on.
        start.Environment.Remove("LONGSHOT_DATA_DIR");
        if (dataVariable != null) start.Environment["LONGSHOT_DATA_DIR"] = dataVariable;
        if (withoutDisplay) start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment ?? [])
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} ran longer than {Limit.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
