using System.Numerics;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>Collects vertices and triangles for the sample shapes, turning each triangle so its front faces outward.</summary>
internal sealed class SampleMeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle turned so that its front (clockwise) side faces along its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        Vector3 normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normal) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight) =>
        Quad(center, normal, up, halfWidth, halfHeight, Vector2.Zero, Vector2.One);

    public void Quad(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        // Seen from outside, right is normal × up in this left-handed world.
        Vector3 right = Vector3.Cross(normal, up) * halfWidth, top = up * halfHeight;
        int tl = Vertex(center - right + top, normal, uvTopLeft);
        int tr = Vertex(center + right + top, normal, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        int br = Vertex(center + right - top, normal, uvBottomRight);
        int bl = Vertex(center - right - top, normal, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        Triangle(tl, tr, br);
        Triangle(tl, br, bl);
    }

    public Mesh ToMesh(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
