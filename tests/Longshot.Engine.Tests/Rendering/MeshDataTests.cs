/*
 * Checks that a mesh gives up its vertex and index arrays only when marked Releasable, and that
 * the triangle count and bounds outlive them. Triangle builds the same small mesh with the mark on
 * or off, and both get the same ReleaseData call.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class MeshDataTests
{
    private static Mesh Triangle(bool releasable)
    {
        var b = new MeshBuilder();
        b.AddTriangle(b.AddVertex(Vector3.Zero, MathUtil.WorldUp, Vector2.Zero, Color.White), b.AddVertex(Vector3.UnitX, MathUtil.WorldUp, Vector2.UnitX, Color.White),
            b.AddVertex(Vector3.UnitZ, MathUtil.WorldUp, new Vector2(0f, 1f), Color.White));
        var mesh = b.ToMesh("wall");
        mesh.Releasable = releasable;
        return mesh;
    }

    [Fact]
    public void Only_a_releasable_mesh_lets_its_arrays_go_and_keeps_what_drawing_needs()
    {
        var kept = Triangle(releasable: false);
        var released = Triangle(releasable: true);
        // Read before the release, so the value compared later was worked out while the arrays
        // were still there.
        var bounds = released.Bounds;

        kept.ReleaseData();
        released.ReleaseData();

        Assert.Equal(3, kept.Vertices.Length);
        Assert.Equal((1, bounds), (released.TriangleCount, released.Bounds));
        // The getters are wrapped in lambdas because reading the property is what throws.
        foreach (var read in new Func<object?>[] { () => released.Vertices, () => released.Normals, () => released.Uvs, () => released.Indices, () => released.Colors })
            Assert.Equal("mesh 'wall': its data was let go once it was uploaded", Assert.Throws<InvalidOperationException>(read).Message);
    }
}
