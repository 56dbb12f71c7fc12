using System.Numerics;

namespace Longshot.Game;

/// <summary>Closest distances between points and segments, in space or seen from above (heights ignored).</summary>
public static class Gaps
{
    /// <summary>From a point to a segment.</summary>
    public static float Point(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>From a point to a segment, seen from above.</summary>
    public static float Flat(Vector3 p, Vector3 a, Vector3 b) => Flat(Xz(p), Xz(a), Xz(b));

    /// <summary>Between two segments, seen from above: 0 where they cross.</summary>
    public static float FlatSegments(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        Vector2 p = Xz(a0), q = Xz(a1), r = Xz(b0), s = Xz(b1);
        if (Cross(q - p, r - p) * Cross(q - p, s - p) < 0f && Cross(s - r, p - r) * Cross(s - r, q - r) < 0f) return 0f;
        return MathF.Min(MathF.Min(Flat(r, p, q), Flat(s, p, q)), MathF.Min(Flat(p, r, s), Flat(q, r, s)));
    }

    private static float Flat(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(point, a + ab * t);
    }

    private static Vector2 Xz(Vector3 v) => new(v.X, v.Z);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
