using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Full screen (a borderless window over the whole monitor, no mode switch) and the debug overlay.</summary>
internal sealed class WindowHostActions(World world, SceneRenderer renderer, DisplaySettings? display) : IHostActions
{
    public void ToggleFullscreen()
    {
        if (display != null) display.ToggleFullscreen();
        else Raylib.ToggleBorderlessWindowed();
    }

    public void SetCursorCaptured(bool captured)
    {
        if (captured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    public void ToggleDebugOverlay()
    {
        renderer.DebugOverlay = !renderer.DebugOverlay;
        world.DebugDraw.Visible = renderer.DebugOverlay;
        world.Log.Write($"debug overlay {(renderer.DebugOverlay ? "on" : "off")}");
    }
}
