using System.Numerics;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// The few shapes the sample scenes need: a unit cube, a sphere of diameter 1 and a 10 × 10 plane facing up,
/// with clockwise front faces (cross(b - a, c - a) points outward) and uv (0,0) at the top-left of each face.
/// </summary>
internal static class SampleShapes
{
    public static readonly Mesh Cube = BuildCube();
    public static readonly Mesh Sphere = BuildSphere(24, 16);
    public static readonly Mesh Plane = BuildPlane(10);

    private static Mesh BuildCube()
    {
        var b = new SampleMeshBuilder();
        // Each face: outward normal and the direction that is up on it when seen from outside.
        b.Quad(Vector3.UnitX * 0.5f, Vector3.UnitX, Vector3.UnitY, 0.5f, 0.5f);
        b.Quad(-Vector3.UnitX * 0.5f, -Vector3.UnitX, Vector3.UnitY, 0.5f, 0.5f);
        b.Quad(Vector3.UnitZ * 0.5f, Vector3.UnitZ, Vector3.UnitY, 0.5f, 0.5f);
        b.Quad(-Vector3.UnitZ * 0.5f, -Vector3.UnitZ, Vector3.UnitY, 0.5f, 0.5f);
        b.Quad(Vector3.UnitY * 0.5f, Vector3.UnitY, Vector3.UnitZ, 0.5f, 0.5f);
        b.Quad(-Vector3.UnitY * 0.5f, -Vector3.UnitY, -Vector3.UnitZ, 0.5f, 0.5f);
        return b.ToMesh("Cube");
    }

    private static Mesh BuildPlane(int cells)
    {
        var b = new SampleMeshBuilder();
        float cell = 10f / cells;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            var center = new Vector3(-5f + (x + 0.5f) * cell, 0f, 5f - (z + 0.5f) * cell);
            var uv0 = new Vector2(x / (float)cells, z / (float)cells);
            b.Quad(center, Vector3.UnitY, Vector3.UnitZ, cell * 0.5f, cell * 0.5f, uv0, uv0 + new Vector2(1f / cells));
        }
        return b.ToMesh("Plane");
    }

    private static Mesh BuildSphere(int slices, int stacks)
    {
        var b = new SampleMeshBuilder();
        for (int s = 0; s <= stacks; s++)
        {
            float theta = MathF.PI * s / stacks;
            for (int i = 0; i <= slices; i++)
            {
                float phi = MathF.Tau * i / slices;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * 0.5f, n, new Vector2(i / (float)slices, s / (float)stacks));
            }
        }
        for (int s = 0; s < stacks; s++)
        for (int i = 0; i < slices; i++)
        {
            int a = s * (slices + 1) + i, c = a + slices + 1;
            b.Triangle(a, c, a + 1);
            b.Triangle(a + 1, c, c + 1);
        }
        return b.ToMesh("Sphere");
    }
}
