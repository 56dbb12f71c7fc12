namespace Longshot.Game;

/// <summary>Outcome of the analytics service's dependency check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    Unavailable,
}
