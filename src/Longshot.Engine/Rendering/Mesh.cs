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
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors;
        TriangleCount = indices.Length / 3;
        Id = Interlocked.Increment(ref _nextId);
        Bounds = Bounds.FromPoints(vertices);
    }

    private Vector3[]? _vertices;
    private Vector3[]? _normals;
    private Vector2[]? _uvs;
    private int[]? _indices;
    private Color[]? _colors;

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Vertices => _vertices ?? throw Released();
    public Vector3[] Normals => _normals ?? throw Released();
    public Vector2[] Uvs => _uvs ?? throw Released();
    public int[] Indices => _indices ?? throw Released();
    public Color[]? Colors => _vertices != null ? _colors : throw Released();

    /// <summary>Local bounds of the vertices (frustum culling uses them).</summary>
    public Bounds Bounds { get; }

    public int TriangleCount { get; }

    /// <summary>
    /// Nothing reads the arrays once the mesh is on the card (a city's merged geometry, unlike a model whose
    /// picture is drawn from it later): the host may let them go with <see cref="ReleaseData"/>.
    /// </summary>
    public bool Releasable { get; set; }

    /// <summary>Lets go of the arrays of a <see cref="Releasable"/> mesh once the host keeps it on the card for as long as this object lives.</summary>
    public void ReleaseData()
    {
        if (!Releasable) return;
        _vertices = _normals = null;
        _uvs = null;
        _indices = null;
        _colors = null;
    }

    private InvalidOperationException Released() => new($"mesh '{Name}': its data was let go once it was uploaded");
}
