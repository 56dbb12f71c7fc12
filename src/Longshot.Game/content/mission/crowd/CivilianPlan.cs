using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One planned bystander: where it starts, which way it faces, its route (walked calmly by walkers, run by all
/// in a panic) and the waypoint it heads for first.
/// </summary>
public sealed record CivilianPlan(CivilianKind Kind, Vector3 Position, Vector3 Facing, Vector3[] Route, int FirstWaypoint, float WalkSpeed, float RunSpeed);
