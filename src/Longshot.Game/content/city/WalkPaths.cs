using System.Numerics;

namespace Longshot.Game;

/// <summary>Shapes of footpath loops: circles around a landmark, rectangles, and out-and-back strolls.</summary>
internal static class WalkPaths
{
    public static Vector3[] Circle(Vector3 centre, float radius, int nodes)
    {
        var result = new Vector3[nodes];
        for (int i = 0; i < nodes; i++)
        {
            float a = i * MathF.Tau / nodes;
            result[i] = centre + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
        }
        return result;
    }

    public static Vector3[] Rectangle(float x0, float z0, float x1, float z1, float y) =>
        new[] { new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0) };

    /// <summary>
    /// Along the points and back again, each way half <paramref name="sideStep"/> to its own right of the given line,
    /// so walkers going each way keep apart and the turn at each end is wider than the arrival radius.
    /// </summary>
    public static Vector3[] OutAndBack(float sideStep, params Vector3[] points)
    {
        var result = new List<Vector3>(points.Length * 2);
        for (int i = 0; i < points.Length; i++) result.Add(points[i] + SideAt(points, i) * (sideStep * 0.5f));
        for (int i = points.Length - 1; i >= 0; i--) result.Add(points[i] - SideAt(points, i) * (sideStep * 0.5f));
        return result.ToArray();
    }

    /// <summary>The right-hand side of the outward way at point <paramref name="i"/>.</summary>
    private static Vector3 SideAt(Vector3[] points, int i)
    {
        Vector3 dir = i + 1 < points.Length ? points[i + 1] - points[i] : points[i] - points[i - 1];
        dir.Y = 0f;
        return RoadGrid.RightOf(Vector3.Normalize(dir));
    }
}
