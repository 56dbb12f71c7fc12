using System.Numerics;

namespace Longshot.Game;

/// <summary>Shapes the figures need beyond the mesh builder's own: domes, turns about a pivot, shades of a colour.</summary>
internal static class ShapeKit
{
    /// <summary>
    /// A rounded dome on a flat base at <paramref name="baseCenter"/>: <paramref name="radius"/> across (the
    /// transform may squash it into an oval), <paramref name="height"/> tall, in <paramref name="rings"/> facets.
    /// </summary>
    public static void AddDome(MeshBuilder b, Matrix4x4 transform, Vector3 baseCenter, float radius, float height,
        int rings, int segments, Color color)
    {
        for (int k = 0; k < rings; k++)
        {
            float a0 = k / (float)rings * MathF.PI * 0.5f, a1 = (k + 1) / (float)rings * MathF.PI * 0.5f;
            float r0 = radius * MathF.Cos(a0), r1 = k == rings - 1 ? 0f : radius * MathF.Cos(a1);
            float y0 = height * MathF.Sin(a0), y1 = height * MathF.Sin(a1);
            b.AddCylinder(transform, baseCenter + new Vector3(0f, (y0 + y1) * 0.5f, 0f), r0, r1, y1 - y0, segments, color, caps: k == 0);
        }
    }

    /// <summary>A turn in degrees (same convention as <see cref="MathUtil.Euler(float,float,float)"/>) about a pivot.</summary>
    public static Matrix4x4 Turn(float x, float y, float z, Vector3 pivot) =>
        Matrix4x4.CreateFromQuaternion(MathUtil.Euler(x, y, z)) * Matrix4x4.CreateTranslation(pivot);

    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
