namespace Longshot.Desktop;

/// <summary>What input can ask of the program itself rather than of the game.</summary>
internal interface IHostActions
{
    void ToggleFullscreen();
    void ToggleDebugOverlay();

    /// <summary>Hides and locks the pointer for looking around, or gives it back.</summary>
    void SetCursorCaptured(bool captured);
}
