using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Where a seated person goes on a bench: the root position (feet on the ground at the seat's front) and the yaw
/// they face. <see cref="InView"/> says whether the nest sees the seated person's head and shoulders.
/// </summary>
public sealed record CitySeat(Vector3 Position, float Yaw, float DistanceFromNest, bool InView);
