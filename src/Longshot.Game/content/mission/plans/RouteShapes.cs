using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Route shapes for targets. A walking target turns by a share of the angle each frame, so a sharp
/// corner taken at a run can leave it circling the waypoint; these shapes keep every turn gentle.
/// </summary>
internal static class RouteShapes
{
    /// <summary>Points on the ground at height <paramref name="y"/>.</summary>
    public static Vector3[] Ground(float y, params (float x, float z)[] points)
    {
        var route = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) route[i] = new Vector3(points[i].x, y, points[i].z);
        return route;
    }

    /// <summary>A circle of <paramref name="nodes"/> points, the first at <paramref name="startDegrees"/> (0 = +Z, 90 = +X), clockwise seen from above.</summary>
    public static Vector3[] Ring(Vector3 centre, float radius, int nodes, float startDegrees)
    {
        var route = new Vector3[nodes];
        for (int i = 0; i < nodes; i++)
        {
            float angle = (startDegrees + i * 360f / nodes) * MathUtil.Deg2Rad;
            route[i] = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
        }
        return route;
    }

    /// <summary>The point of a <see cref="Ring"/> at <paramref name="degrees"/>.</summary>
    public static Vector3 OnRing(Vector3 centre, float radius, float degrees) => Ring(centre, radius, 1, degrees)[0];

    /// <summary>
    /// A running-track loop round the segment from <paramref name="a"/> to <paramref name="b"/>: two
    /// straight sides <paramref name="radius"/> either side of it, joined by half circles round both
    /// ends in <paramref name="endNodes"/> steps each. The first point is at b on the right-hand side
    /// (seen walking from a to b), so a walker set down at a's right-hand side starts along the straight.
    /// </summary>
    public static Vector3[] Stadium(Vector3 a, Vector3 b, float radius, int endNodes)
    {
        Vector3 along = b - a;
        along.Y = 0f;
        along = Vector3.Normalize(along);
        var right = new Vector3(along.Z, 0f, -along.X);
        var route = new Vector3[2 * (endNodes + 1)];
        for (int i = 0; i <= endNodes; i++)
        {
            float angle = MathF.PI * i / endNodes;
            Vector3 swing = right * MathF.Cos(angle) + along * MathF.Sin(angle);
            route[i] = b + swing * radius;
            route[endNodes + 1 + i] = a - swing * radius;
        }
        return route;
    }
}
