namespace Longshot.Desktop;

/// <summary>The window's display switches, as the desktop settings drive them.</summary>
internal interface IWindowControls
{
    bool IsFullscreen { get; }
    void ToggleFullscreen();
    void SetVerticalSync(bool on);

    /// <summary>Holds the frame rate to <paramref name="framesPerSecond"/>; 0 holds it to the display's own rate.</summary>
    void SetFrameRateCap(int framesPerSecond);
}
