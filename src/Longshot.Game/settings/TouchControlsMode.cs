namespace Longshot.Game;

/// <summary>When the on-screen touch controls show: once a touch screen has been used, always, or never.</summary>
public enum TouchControlsMode
{
    Automatic,
    Always,
    Never,
}
