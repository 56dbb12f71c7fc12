/*
 * Starts dotnet publish as a child process and blocks until it ends, handing its exit code back
 * for the caller to judge. Only a process that cannot be started raises an exception here.
 */
using System.Diagnostics;

namespace Longshot.Release;

/// <summary>Runs the SDK's publish of the desktop program for one target, self-contained, into a folder.</summary>
internal static class Publisher
{
    public static int Publish(string repository, ReleaseTarget target, string outputFolder, string iconFile)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        // Adding arguments one by one leaves the quoting to the runtime, so paths with spaces stay
        // whole.
        foreach (string arg in Arguments(repository, target, outputFolder, iconFile)) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// The icon path is passed as a build property, so the file must exist before publishing
    /// starts.
    /// </summary>
    public static IReadOnlyList<string> Arguments(string repository, ReleaseTarget target, string outputFolder, string iconFile) =>
    [
        "publish", Path.Combine(repository, "src", "Longshot.Desktop", "Longshot.Desktop.csproj"),
        "-c", "Release",
        "-r", target.RuntimeIdentifier,
        "--self-contained",
        "-o", outputFolder,
        "-p:ReleaseIconFile=" + iconFile,
        "-nologo",
    ];
}
