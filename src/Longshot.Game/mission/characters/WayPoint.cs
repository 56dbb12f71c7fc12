namespace Longshot.Game;

/// <summary>Marks a route object: a walking target that arrives here while walking stands for a while.</summary>
public sealed class WayPoint : Component
{
    public bool stopHere;
}
