using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Shared unit shapes, centred on the origin: a 1 × 1 × 1 cube, a sphere of diameter 1, a capsule and a cylinder
/// of height 2 and radius 0.5 along Y, a 10 × 10 plane facing up and a 1 × 1 quad facing -Z (towards a camera
/// that looks along +Z). Built once on first use and never changed, so every renderer may share them.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> _cube = new(() => Build("Cube", b => b.AddBox(Matrix4x4.Identity, Vector3.Zero, Vector3.One, Color.White)));
    private static readonly Lazy<Mesh> _sphere = new(() => Build("Sphere", b => b.AddSphere(Matrix4x4.Identity, Vector3.Zero, new Vector3(0.5f), 24, 16, Color.White)));
    private static readonly Lazy<Mesh> _capsule = new(() => Build("Capsule", b => b.AddCapsule(Matrix4x4.Identity, Vector3.Zero, 0.5f, 2f, 24, 16, Color.White)));
    private static readonly Lazy<Mesh> _cylinder = new(() => Build("Cylinder", b => b.AddCylinder(Matrix4x4.Identity, Vector3.Zero, 0.5f, 0.5f, 2f, 24, Color.White)));
    private static readonly Lazy<Mesh> _plane = new(() => Build("Plane", BuildPlane));
    private static readonly Lazy<Mesh> _quad = new(() => Build("Quad", b =>
        b.AddQuad(Matrix4x4.Identity, Vector3.Zero, -Vector3.UnitZ, MathUtil.WorldUp, 1f, 1f, Color.White, Vector2.Zero, Vector2.One)));

    public static Mesh Cube => _cube.Value;
    public static Mesh Sphere => _sphere.Value;
    public static Mesh Capsule => _capsule.Value;
    public static Mesh Cylinder => _cylinder.Value;
    public static Mesh Plane => _plane.Value;
    public static Mesh Quad => _quad.Value;

    /// <summary>The plane is a 10 × 10 grid of cells so per-vertex lighting and fog stay smooth across it.</summary>
    private static void BuildPlane(MeshBuilder b)
    {
        const int cells = 10;
        const float size = 10f, cell = size / cells;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                float x0 = -size * 0.5f + x * cell, z1 = size * 0.5f - z * cell;
                // Seen from above with +Z at the top of the picture: top-left is (-X, +Z).
                b.AddQuad(Matrix4x4.Identity,
                    new Vector3(x0, 0, z1), new Vector3(x0 + cell, 0, z1), new Vector3(x0 + cell, 0, z1 - cell), new Vector3(x0, 0, z1 - cell),
                    Color.White, new Vector2(x / (float)cells, z / (float)cells), new Vector2((x + 1) / (float)cells, (z + 1) / (float)cells));
            }
    }

    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.ToMesh(name);
    }
}
