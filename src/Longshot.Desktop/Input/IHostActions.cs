namespace Longshot.Desktop;

/// <summary>What keys can ask of the program itself rather than of the game.</summary>
internal interface IHostActions
{
    void ToggleFullscreen();
    void ToggleDebugOverlay();
}
