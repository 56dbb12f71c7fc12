namespace Longshot.Game;

/// <summary>Which personal bests a completion improved.</summary>
[Flags]
public enum NewBests
{
    None = 0,
    LongestKill = 1,
    FewestShots = 2,
    Fastest = 4,
}
