using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>Shapes the figure and rifle models need beyond the mesh builder's own: domes and parts laid along Z.</summary>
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

    /// <summary>A cylinder or cone whose axis runs along +Z (bottom radius at -Z), centred on <paramref name="center"/>.</summary>
    public static void AddTubeZ(MeshBuilder b, Matrix4x4 transform, Vector3 center, float backRadius, float frontRadius,
        float length, int segments, Color color, bool caps = true) =>
        b.AddCylinder(AlongZ(center) * transform, Vector3.Zero, backRadius, frontRadius, length, segments, color, caps);

    /// <summary>
    /// A beam along +Z from <paramref name="back"/>, <paramref name="length"/> long, its (width, height) going from
    /// <paramref name="backSize"/> to <paramref name="frontSize"/>, its front end raised by <paramref name="rise"/>.
    /// </summary>
    public static void AddBeamZ(MeshBuilder b, Matrix4x4 transform, Vector3 back, Vector2 backSize, Vector2 frontSize,
        float length, Color color, float rise = 0f) =>
        b.AddTaperedBox(AlongZ(back) * transform, Vector3.Zero, backSize, frontSize, length, new Vector2(0f, -rise), color);

    /// <summary>Turns local +Y onto +Z, then moves to <paramref name="at"/>.</summary>
    public static Matrix4x4 AlongZ(Vector3 at) => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at);

    /// <summary>A turn in degrees (same convention as <see cref="MathUtil.Euler(float,float,float)"/>) about a pivot.</summary>
    public static Matrix4x4 Turn(float x, float y, float z, Vector3 pivot) =>
        Matrix4x4.CreateFromQuaternion(MathUtil.Euler(x, y, z)) * Matrix4x4.CreateTranslation(pivot);

    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
