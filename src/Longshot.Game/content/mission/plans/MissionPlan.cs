using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One mission's target, as its briefing describes it: the city spot it starts at (named by the
/// contract's nest), its role, its clothes and its route. Route points are on the ground; the
/// waypoints listed in <see cref="Stops"/> are where a walking target stands for <see cref="Wait"/>
/// seconds. A target that walks a loop flees round it the shorter way to waypoint <see cref="ExitFrom"/>
/// and then runs the <see cref="Exit"/> path to its last point, the escape point; a lookout, which
/// stands until the shot, runs its route to the next-to-last point instead. The escape point is where
/// the failure volume belongs. <see cref="At"/> moves the start off the spot (onto a loop that passes
/// it, or to a place the city has no name for), and <see cref="First"/> is the waypoint the target
/// heads for first.
/// </summary>
public sealed record MissionPlan(
    string Spot,
    TargetRole Role,
    Suspect Looks,
    Vector3[] Route,
    int[] Stops,
    float Wait = 6f,
    float WalkSpeed = 1.5f,
    float RunSpeed = 2.5f,
    Vector3? At = null,
    int First = 0,
    Vector3[]? Exit = null,
    int ExitFrom = 0)
{
    /// <summary>The way out from the loop; empty for a lookout, whose route is its way out.</summary>
    public Vector3[] Exit { get; init; } = Exit ?? [];

    /// <summary>The wind over the mission in m/s, along the world's axes; still air unless the mission's file gives one.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>How many people the district's crowd for the mission brings.</summary>
    public CrowdDensity Crowd { get; init; }

    /// <summary>Where a fleeing target comes to rest.</summary>
    public Vector3 EscapePoint => Exit.Length > 0 ? Exit[^1] : Route[^2];
}
