namespace Longshot.Engine;

/// <summary>The window's size in pixels, kept up to date by the host.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Whether the host wants the display kept awake; the desktop ignores it.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>Set by the game when the mouse should be captured for looking around.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>Whether the window has the keyboard and mouse focus; the host keeps it up to date.</summary>
    public bool Focused { get; set; } = true;
}
