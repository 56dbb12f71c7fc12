using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One mission's target, as its briefing describes it: the city spot it starts at (named by the
/// contract's nest), its role, its clothes and its route. Route points are on the ground; the
/// waypoints listed in <see cref="Stops"/> are where a walking target stands for <see cref="Wait"/>
/// seconds. A fleeing target runs along the route to its next-to-last point, the escape point,
/// which is where a failure volume belongs. <see cref="At"/> moves the start off the spot (onto a
/// loop that passes it, or to a place the city has no name for), and <see cref="First"/> is the
/// waypoint the target heads for first.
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
    int First = 0)
{
    /// <summary>Where a fleeing target comes to rest; null for a target that never moves.</summary>
    public Vector3? EscapePoint => Route.Length >= 2 ? Route[^2] : null;
}
