using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Finds out whether the graphics library can open a window before the program asks it to: with a graphics driver
/// that gives no usable OpenGL 3.3 context the library's window call crashes the process (a segmentation fault, on
/// Windows an access violation) instead of reporting it. On X the question is put to the OpenGL layer in this
/// process (<see cref="GlxProbe"/>); where that cannot answer, a copy of this program opens a hidden window first
/// and says how it went, and the program opens its own only when the copy did.
/// </summary>
internal static class WindowProbe
{
    /// <summary>Set in the copy's environment: it opens a hidden window, closes it, and exits with <see cref="Opened"/> or <see cref="NotOpened"/>.</summary>
    public const string Variable = "LONGSHOT_WINDOW_PROBE";

    private const int Opened = 0;
    private const int NotOpened = 3;

    /// <summary>Opening a window takes well under a second; a copy still busy after this is taken as stuck.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(15);

    /// <summary>The program was started as the probe's copy.</summary>
    public static bool IsProbe => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The copy's whole run: a hidden window, opened and closed.</summary>
    public static int RunProbe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, WindowedLoop.Title);
        bool ready = Raylib.IsWindowReady();
        if (ready) Raylib.CloseWindow();
        return ready ? Opened : NotOpened;
    }

    private const string NoContextLine = "cannot open a window: the graphics driver gives no OpenGL 3.3 context, which the game needs "
        + "(update the graphics driver; --headless runs without a window)";

    /// <summary>Null when a window can open, else the one line saying what is missing.</summary>
    public static string? Problem() => GlxProbe.Check() switch
    {
        GlxProbe.Verdict.Ready => null,
        GlxProbe.Verdict.NoContext => NoContextLine,
        _ => CopyProblem(),
    };

    /// <summary>Null when the copy opened its window, else the one line saying what is missing.</summary>
    private static string? CopyProblem()
    {
        var start = CopyOfThisProgram();
        if (start == null) return null;
        start.Environment[Variable] = "1";
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        int code;
        try
        {
            using var copy = Process.Start(start);
            // Nothing the copy says is needed; reading keeps a chatty driver from filling the pipe and stalling it.
            if (copy == null) return null;
            var output = copy.StandardOutput.ReadToEndAsync();
            var errors = copy.StandardError.ReadToEndAsync();
            if (!copy.WaitForExit(Limit))
            {
                copy.Kill(entireProcessTree: true);
                return "cannot open a window: the graphics driver did not answer within "
                    + $"{Limit.TotalSeconds:0} s when a test window was opened (--headless runs without a window)";
            }
            code = copy.ExitCode;
        }
        // A copy that cannot be started says nothing about the window: the program tries its own as before.
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { return null; }
        return code switch
        {
            Opened => null,
            NotOpened => NoContextLine,
            _ => "cannot open a window: the graphics library crashed opening a test window, as it does when the graphics "
                + "driver gives no usable OpenGL 3.3 context, which the game needs (update the graphics driver; --headless runs without a window)",
        };
    }

    /// <summary>How to start this program again: its own executable, or the .NET host with its entry assembly.</summary>
    private static ProcessStartInfo? CopyOfThisProgram()
    {
        string? process = Environment.ProcessPath;
        if (process == null) return null;
        if (!Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return new ProcessStartInfo(process);
        string? assembly = Assembly.GetEntryAssembly()?.Location;
        if (string.IsNullOrEmpty(assembly)) return null;
        var start = new ProcessStartInfo(process);
        start.ArgumentList.Add(assembly);
        return start;
    }
}
