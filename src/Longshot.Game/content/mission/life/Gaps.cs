using System.Numerics;

namespace Longshot.Game;

/// <summary>Closest distances between points and segments seen from above (heights ignored).</summary>
public static class Gaps
{
    /// <summary>From a point to a segment, seen from above.</summary>
    public static float Flat(Vector3 p, Vector3 a, Vector3 b) => MathUtil.DistanceToSegment(Ground(p), Ground(a), Ground(b));

    /// <summary>Between two segments, seen from above: 0 where they cross.</summary>
    public static float FlatSegments(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        Vector3 p = Ground(a0), q = Ground(a1), r = Ground(b0), s = Ground(b1);
        if (Cross(q - p, r - p) * Cross(q - p, s - p) < 0f && Cross(s - r, p - r) * Cross(s - r, q - r) < 0f) return 0f;
        return MathF.Min(
            MathF.Min(MathUtil.DistanceToSegment(r, p, q), MathUtil.DistanceToSegment(s, p, q)),
            MathF.Min(MathUtil.DistanceToSegment(p, r, s), MathUtil.DistanceToSegment(q, r, s)));
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0f, v.Z);

    // The turn from u to v seen from above: its sign tells on which side of u the vector v points.
    private static float Cross(Vector3 u, Vector3 v) => u.X * v.Z - u.Z * v.X;
}
