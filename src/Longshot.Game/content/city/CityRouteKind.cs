namespace Longshot.Game;

public enum CityRouteKind
{
    /// <summary>A lane centre-line loop that cars follow (right-hand traffic).</summary>
    Traffic,

    /// <summary>A footpath loop for people (sidewalks, squares, park paths).</summary>
    Walk,
}
