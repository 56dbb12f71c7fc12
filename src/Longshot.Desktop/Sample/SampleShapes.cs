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
        var b = new Builder();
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
        var b = new Builder();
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
        var b = new Builder();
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

    private sealed class Builder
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
}
