/*
 * Tests mesh geometry with assertions, reading the mesh and keeping no state between calls.
 * AssertValid compares the winding with the stored normals, while AssertConvexFacesOutwards
 * ignores those normals and compares the winding with a point inside the shape. Neither calls the
 * other, and only AssertValid rejects a mesh without triangles.
 */
using System.Numerics;

namespace Longshot.Testing;

/// <summary>Shared checks that a built mesh is sound: finite, unit normals that agree with the winding.</summary>
internal static class MeshChecks
{
    public static void AssertValid(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} is empty");
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Assert.True(MathUtil.IsFinite(mesh.Vertices[i]), $"{mesh.Name}: vertex {i} not finite");
            // A NaN length fails too, since comparisons with NaN are false.
            Assert.True(MathF.Abs(mesh.Normals[i].Length() - 1f) < 1e-3f, $"{mesh.Name}: normal {i} not unit");
        }
        int disagree = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int ia = mesh.Indices[i], ib = mesh.Indices[i + 1], ic = mesh.Indices[i + 2];
            Vector3 a = mesh.Vertices[ia];
            Vector3 face = Vector3.Cross(mesh.Vertices[ib] - a, mesh.Vertices[ic] - a);
            Vector3 n = mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic];
            // The summed normals give the triangle's average direction; a zero-area triangle
            // yields 0 and isn't counted.
            if (Vector3.Dot(face, n) < 0f) disagree++;
        }
        Assert.True(disagree == 0, $"{mesh.Name}: {disagree} triangles wound against their normals");
    }

    public static void AssertConvexFacesOutwards(Mesh mesh, Vector3 inside)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            Vector3 centroid = (a + b + c) / 3f;
            // Flat shapes (plane, quad) hold the inside point in their own plane; only their normal can be judged.
            if (MathF.Abs(Vector3.Dot(Vector3.Normalize(face), centroid - inside)) < 1e-4f) continue;
            // The cross product must point away from the inside point; i steps by three, so offset
            // 6 is reported as triangle 2.
            Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"{mesh.Name}: triangle {i / 3} faces inwards");
        }
    }
}
