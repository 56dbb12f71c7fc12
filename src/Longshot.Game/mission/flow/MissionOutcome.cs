namespace Longshot.Game;

/// <summary>How a mission scene has ended so far.</summary>
public enum MissionOutcome
{
    None,
    Completed,
    Failed,
}
