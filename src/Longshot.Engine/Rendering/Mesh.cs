using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Triangles built in code. The host uploads a mesh once, keyed by <see cref="Id"/>; a mesh is not changed after
/// it is first drawn. Colours per vertex are optional (white when absent).
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors != null && colors.Length != vertices.Length))
            throw new ArgumentException($"mesh '{name}': every vertex needs a normal, a uv{(colors != null ? " and a colour" : "")}");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': index count {indices.Length} is not a multiple of 3");
        for (int i = 0; i < indices.Length; i++)
            if ((uint)indices[i] >= (uint)vertices.Length) throw new ArgumentException($"mesh '{name}': index {indices[i]} out of range");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Id = Interlocked.Increment(ref _nextId);
        Bounds = Bounds.FromPoints(vertices);
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }

    /// <summary>Local bounds of the vertices (frustum culling uses them).</summary>
    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;
}
