using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The street plan: avenues along Z at fixed x and streets along X at fixed z, two lanes each (4 m per lane, right-hand
/// traffic), 3 m sidewalks either side. One street piece is left out where the park spans two blocks.
/// </summary>
internal static class RoadGrid
{
    public const float HalfCarriageway = 4f;
    public const float SidewalkWidth = 3f;
    public const float LaneOffset = 2f;

    /// <summary>Road half-width plus sidewalk: a block's buildable ground starts this far from a road's centre line.</summary>
    public const float Setback = HalfCarriageway + SidewalkWidth;

    /// <summary>x of the avenues, west to east.</summary>
    public static readonly float[] Avenues = { -220f, -160f, -100f, -40f, 14f, 70f, 124f, 190f, 250f };

    /// <summary>z of the streets, south to north.</summary>
    public static readonly float[] Streets = { -250f, -190f, -130f, -70f, -10f, 60f, 120f, 180f, 240f };

    /// <summary>The street z = -130 does not cross the park between these avenues.</summary>
    public static bool IsStreetRemoved(float z, float fromX, float toX) => z == -130f && fromX >= 124f && toX <= 190f;

    public static float MinX => Avenues[0];
    public static float MaxX => Avenues[^1];
    public static float MinZ => Streets[0];
    public static float MaxZ => Streets[^1];

    /// <summary>The right-hand lane's centre for travel from <paramref name="a"/> to <paramref name="b"/> along a road's centre line.</summary>
    public static Vector3 RightOf(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    /// <summary>
    /// A closed traffic loop around the rectangle of road centre lines from (x0, z0) to (x1, z1), driven clockwise
    /// seen from above (so the right-hand lane is the inner one), with a node about every <paramref name="spacing"/> m.
    /// </summary>
    public static Vector3[] Loop(float x0, float z0, float x1, float z1, float spacing = 20f)
    {
        Vector3[] corners = { new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0) };
        var nodes = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            Vector3 a = corners[i], b = corners[(i + 1) % 4], before = corners[(i + 3) % 4];
            Vector3 dir = Vector3.Normalize(b - a), dirIn = Vector3.Normalize(a - before);
            Vector3 offset = RightOf(dir) * LaneOffset;
            // Turn the corner inside the junction, on the lane of the road being left and of the road being joined.
            nodes.Add(a + offset + RightOf(dirIn) * LaneOffset);
            float length = Vector3.Distance(a, b);
            int steps = Math.Max(1, (int)(length / spacing));
            for (int s = 1; s < steps; s++) nodes.Add(a + (b - a) * (s / (float)steps) + offset);
        }
        return nodes.ToArray();
    }
}
