namespace Longshot.Game;

/// <summary>The platform the game runs on, as the purchaser's restore logic needs to know it.</summary>
public enum RunningPlatform
{
    Android,
    IPhone,
    MacOS,
    Windows,
    Linux,
}
