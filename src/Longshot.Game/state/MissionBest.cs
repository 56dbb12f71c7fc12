namespace Longshot.Game;

/// <summary>One mission's personal bests: the longest kill in metres, the fewest shots and the fastest time in seconds.</summary>
public sealed record MissionBest(float LongestKill, int FewestShots, float FastestSeconds);
