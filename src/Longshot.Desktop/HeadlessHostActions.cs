namespace Longshot.Desktop;

/// <summary>Window keys without a window: noted in the log, otherwise nothing.</summary>
internal sealed class HeadlessHostActions(Log log) : IHostActions
{
    public void ToggleFullscreen() => log.Write("full screen ignored: no window with --headless");
    public void ToggleDebugOverlay() => log.Write("debug overlay ignored: no window with --headless");
    public void SetCursorCaptured(bool captured) { }
}
