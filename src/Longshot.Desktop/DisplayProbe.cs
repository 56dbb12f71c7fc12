using System.Runtime.InteropServices;

namespace Longshot.Desktop;

/// <summary>
/// Checks that a window can be opened before the library tries: on Linux the library's window layer talks to an
/// X server, and when none can be reached it crashes instead of reporting it.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display is reachable, else a one-line reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0) return "cannot open a window: DISPLAY is not set (--headless runs without a window)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "cannot open a window: the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "cannot open a window: the X11 library has no XOpenDisplay";
            nint connection = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (connection == 0) return $"cannot open a window: the X display '{display}' cannot be reached (--headless runs without a window)";
            ((delegate* unmanaged<nint, int>)close)(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
