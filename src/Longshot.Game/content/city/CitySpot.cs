using System.Numerics;

namespace Longshot.Game;

/// <summary>A named place on the ground that a nest overlooks: where targets stop and civilians gather.</summary>
/// <param name="Position">On the walkable surface (a character's feet go here).</param>
/// <param name="DistanceFromNest">Straight-line distance from the nest's eye point.</param>
public sealed record CitySpot(string Name, CitySpotKind Kind, Vector3 Position, float DistanceFromNest);
