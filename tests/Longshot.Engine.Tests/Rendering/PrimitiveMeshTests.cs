/*
 * Checks the shared primitive meshes and the mesh builder for size, position and outward-facing
 * triangles. The theory takes its names and expected sizes from Shapes and fetches each mesh
 * through Get, while the last test builds its own mesh under a mirroring transform. The general
 * checks on a mesh are left to MeshChecks.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class PrimitiveMeshTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "Cube", new Vector3(1, 1, 1) },
        { "Sphere", new Vector3(1, 1, 1) },
        { "Capsule", new Vector3(1, 2, 1) },
        { "Cylinder", new Vector3(1, 2, 1) },
        { "Plane", new Vector3(10, 0, 10) },
        { "Quad", new Vector3(1, 1, 0) },
    };

    /// <summary>
    /// The default arm is the quad, so a row added to Shapes also needs a case here, or the quad is
    /// tested under its name.
    /// </summary>
    private static Mesh Get(string name) => name switch
    {
        "Cube" => Primitives.Cube,
        "Sphere" => Primitives.Sphere,
        "Capsule" => Primitives.Capsule,
        "Cylinder" => Primitives.Cylinder,
        "Plane" => Primitives.Plane,
        _ => Primitives.Quad,
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Primitive_has_unit_size_and_faces_outwards(string name, Vector3 size)
    {
        Mesh mesh = Get(name);
        // A second request must return the very same object, so a primitive is built once and
        // shared.
        Assert.Same(mesh, Get(name));
        Vector3 actual = mesh.Bounds.Size;
        Assert.True(Vector3.Distance(actual, size) < 1e-3f, $"{name} is {actual}");
        Assert.True(Vector3.Distance(mesh.Bounds.Center, Vector3.Zero) < 1e-3f);
        MeshChecks.AssertValid(mesh);
        MeshChecks.AssertConvexFacesOutwards(mesh, Vector3.Zero);
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_the_camera()
    {
        Assert.All(Primitives.Plane.Normals, n => Assert.True(n.Y > 0.999f));
        Assert.All(Primitives.Quad.Normals, n => Assert.True(n.Z < -0.999f));
        // uv (0,0) is the top-left seen from the front: the quad's top-left corner is (-x, +y).
        Mesh q = Primitives.Quad;
        for (int i = 0; i < q.Vertices.Length; i++)
            if (q.Uvs[i] == Vector2.Zero) Assert.True(q.Vertices[i].X < 0 && q.Vertices[i].Y > 0);
    }

    [Fact]
    public void Builder_keeps_faces_outward_under_a_mirroring_transform()
    {
        var b = new MeshBuilder();
        // The negative X scale reverses triangle winding, which the builder has to undo. Scaling
        // comes before translation, so the centres (0,0,0) and (0,3,0) land at (5,0,0) and
        // (5,3,0).
        Matrix4x4 mirror = Matrix4x4.CreateScale(-2f, 1f, 1f) * Matrix4x4.CreateTranslation(5, 0, 0);
        b.AddBox(mirror, Vector3.Zero, Vector3.One, Color.White);
        b.AddCylinder(mirror, new Vector3(0, 3, 0), 0.5f, 0.5f, 1f, 12, Color.White);
        Mesh m = b.ToMesh("mirrored");
        MeshChecks.AssertValid(m);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], bb = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            // Both shapes share one index list, and height tells which one a triangle belongs to.
            Vector3 centre = a.Y > 2f ? new Vector3(5, 3, 0) : new Vector3(5, 0, 0);
            Assert.True(Vector3.Dot(Vector3.Cross(bb - a, c - a), (a + bb + c) / 3f - centre) > 0f);
        }
    }
}
