using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>The real window: fullscreen is a borderless window over the whole monitor (no mode switch).</summary>
internal sealed class RaylibWindowControls : IWindowControls
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void SetVerticalSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Where vertical sync is not honoured (virtual displays, some drivers) the frame rate is still held to the monitor's.</summary>
    public void SetFrameRateCap(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            framesPerSecond = refresh is >= 30 and <= 360 ? refresh : 60;
        }
        Raylib.SetTargetFPS(framesPerSecond);
    }
}
