using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Rounds the corners of a lane loop into short arcs. A car steers straight at the node ahead, so a square corner
/// swings it wide across the junction; on an arc it only ever has a gentle bend in front of it.
/// </summary>
public static class LaneCorners
{
    private const float MinTurnDegrees = 20f;

    /// <summary>The loop with every bend sharper than 20° replaced by an arc of <paramref name="radius"/>, a node about every <paramref name="spacing"/> m.</summary>
    public static Vector3[] Round(Vector3[] loop, float radius, float spacing)
    {
        var result = new List<Vector3>(loop.Length * 3);
        int n = loop.Length;
        for (int i = 0; i < n; i++)
        {
            Vector3 before = loop[(i + n - 1) % n], at = loop[i], after = loop[(i + 1) % n];
            Vector3 dirIn = Flat(at - before), dirOut = Flat(after - at);
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(dirIn, dirOut), -1f, 1f));
            float back = radius * MathF.Tan(turn * 0.5f);
            float room = 0.45f * MathF.Min(Vector3.Distance(before, at), Vector3.Distance(at, after));
            if (turn * 180f / MathF.PI < MinTurnDegrees || back > room)
            {
                result.Add(at);
                continue;
            }
            // The arc runs from the tangent point on the way in to the one on the way out.
            Vector3 start = at - dirIn * back, end = at + dirOut * back;
            Vector3 side = Vector3.Normalize(dirOut - dirIn);
            Vector3 centre = at + side * (radius / MathF.Cos(turn * 0.5f));
            Vector3 from = start - centre, to = end - centre;
            int steps = Math.Max(2, (int)MathF.Ceiling(radius * turn / spacing));
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps;
                Vector3 arm = Slerp(from, to, t);
                result.Add(centre + arm);
            }
        }
        return result.ToArray();
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));
        if (angle < 1e-5f) return a;
        float s = MathF.Sin(angle);
        return a * (MathF.Sin((1f - t) * angle) / s) + b * (MathF.Sin(t * angle) / s);
    }
}
