using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Collects boxes, quads, cylinders, spheres and whole meshes, each placed by a transform and tinted by a vertex
/// colour, into one <see cref="Mesh"/>. Static scenery merged this way draws in one call.
/// Faces are clockwise seen from outside (cross(b - a, c - a) points out); uv (0,0) is the picture's top-left.
/// </summary>
public sealed class MeshBuilder
{
    private readonly BlockList<Vector3> _vertices = new();
    private readonly BlockList<Vector3> _normals = new();
    private readonly BlockList<Vector2> _uvs = new();
    private readonly BlockList<Color> _colors = new();
    private readonly BlockList<int> _indices = new();

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;
    public bool IsEmpty => _indices.Count == 0;

    /// <summary>
    /// A flat four-cornered face. Corners run clockwise seen from the front: top-left, top-right, bottom-right,
    /// bottom-left; the picture's uv rectangle maps top-left to <paramref name="uvMin"/>.
    /// </summary>
    public void AddQuad(Matrix4x4 transform, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft,
        Color color, Vector2 uvMin, Vector2 uvMax)
    {
        Vector3 a = Vector3.Transform(topLeft, transform), b = Vector3.Transform(topRight, transform);
        Vector3 c = Vector3.Transform(bottomRight, transform), d = Vector3.Transform(bottomLeft, transform);
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-20f) n = Vector3.Cross(c - a, d - a);
        n = n.LengthSquared() < 1e-20f ? MathUtil.WorldUp : Vector3.Normalize(n);
        // A mirroring transform turns the winding inside out; flip it back so the face still looks outwards.
        bool mirrored = transform.GetDeterminant() < 0f;
        if (mirrored) n = -n;
        int start = _vertices.Count;
        Push(a, n, uvMin, color);
        Push(b, n, new Vector2(uvMax.X, uvMin.Y), color);
        Push(c, n, uvMax, color);
        Push(d, n, new Vector2(uvMin.X, uvMax.Y), color);
        if (mirrored)
        {
            AddTriangle(start, start + 2, start + 1);
            AddTriangle(start, start + 3, start + 2);
        }
        else
        {
            AddTriangle(start, start + 1, start + 2);
            AddTriangle(start, start + 2, start + 3);
        }
    }

    /// <summary>
    /// A rectangle of <paramref name="width"/> × <paramref name="height"/> around <paramref name="center"/>, facing
    /// along <paramref name="normal"/> with <paramref name="up"/> as the picture's up.
    /// </summary>
    public void AddQuad(Matrix4x4 transform, Vector3 center, Vector3 normal, Vector3 up, float width, float height,
        Color color, Vector2 uvMin, Vector2 uvMax)
    {
        Vector3 n = Vector3.Normalize(normal);
        Vector3 r = Vector3.Normalize(Vector3.Cross(n, up));
        Vector3 u = Vector3.Cross(r, n);
        Vector3 hr = r * (width * 0.5f), hu = u * (height * 0.5f);
        AddQuad(transform, center - hr + hu, center + hr + hu, center + hr - hu, center - hr - hu, color, uvMin, uvMax);
    }

    /// <summary>
    /// A box of <paramref name="size"/> around <paramref name="center"/>. With <paramref name="uvPerUnit"/> above zero
    /// each face's uv spans its size times that (pictures tile by length); otherwise each face spans 0..1.
    /// </summary>
    public void AddBox(Matrix4x4 transform, Vector3 center, Vector3 size, Color color, float uvPerUnit = 0f,
        BoxFaces faces = BoxFaces.All)
    {
        Vector3 h = size * 0.5f;
        for (int f = 0; f < 6; f++)
        {
            var face = (BoxFaces)(1 << f);
            if ((faces & face) == 0) continue;
            (Vector3 n, Vector3 up, float w, float hgt, float depth) = f switch
            {
                0 => (Vector3.UnitX, MathUtil.WorldUp, size.Z, size.Y, h.X),
                1 => (-Vector3.UnitX, MathUtil.WorldUp, size.Z, size.Y, h.X),
                2 => (MathUtil.WorldUp, Vector3.UnitZ, size.X, size.Z, h.Y),
                3 => (-MathUtil.WorldUp, -Vector3.UnitZ, size.X, size.Z, h.Y),
                4 => (Vector3.UnitZ, MathUtil.WorldUp, size.X, size.Y, h.Z),
                _ => (-Vector3.UnitZ, MathUtil.WorldUp, size.X, size.Y, h.Z),
            };
            Vector2 uvMax = uvPerUnit > 0f ? new Vector2(w, hgt) * uvPerUnit : Vector2.One;
            AddQuad(transform, center + n * depth, n, up, w, hgt, color, Vector2.Zero, uvMax);
        }
    }

    /// <summary>
    /// A box whose top face (at <paramref name="height"/> above <paramref name="bottomCenter"/>) may be smaller than its
    /// bottom and shifted by <paramref name="topShift"/> in x and z: wedges, roofs, windscreens, stocks.
    /// Sizes are (x, z). Each face's uv spans 0..1.
    /// </summary>
    public void AddTaperedBox(Matrix4x4 transform, Vector3 bottomCenter, Vector2 bottomSize, Vector2 topSize, float height,
        Vector2 topShift, Color color)
    {
        Vector3 b = bottomCenter, t = bottomCenter + new Vector3(topShift.X, height, topShift.Y);
        Vector2 hb = bottomSize * 0.5f, ht = topSize * 0.5f;
        Vector3 Corner(Vector3 c, Vector2 h, int sx, int sz) => c + new Vector3(sx * h.X, 0f, sz * h.Y);
        Vector3 b00 = Corner(b, hb, -1, -1), b10 = Corner(b, hb, 1, -1), b11 = Corner(b, hb, 1, 1), b01 = Corner(b, hb, -1, 1);
        Vector3 t00 = Corner(t, ht, -1, -1), t10 = Corner(t, ht, 1, -1), t11 = Corner(t, ht, 1, 1), t01 = Corner(t, ht, -1, 1);
        Vector3 centre = (b + t) * 0.5f;
        AddFacing(transform, centre, t01, t11, t10, t00, color);
        AddFacing(transform, centre, b00, b10, b11, b01, color);
        AddFacing(transform, centre, t00, t10, b10, b00, color);
        AddFacing(transform, centre, t11, t01, b01, b11, color);
        AddFacing(transform, centre, t01, t00, b00, b01, color);
        AddFacing(transform, centre, t10, t11, b11, b10, color);
    }

    /// <summary>Adds a four-cornered face wound to look away from <paramref name="inside"/> (corners in order around it).</summary>
    private void AddFacing(Matrix4x4 transform, Vector3 inside, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-20f) n = Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(n, (a + b + c + d) * 0.25f - inside) < 0f) (b, d) = (d, b);
        AddQuad(transform, a, b, c, d, color, Vector2.Zero, Vector2.One);
    }

    /// <summary>A box with corners <paramref name="min"/> and <paramref name="max"/> in world-axis space.</summary>
    public void AddBoxMinMax(Vector3 min, Vector3 max, Color color, float uvPerUnit = 0f, BoxFaces faces = BoxFaces.All) =>
        AddBox(Matrix4x4.Identity, (min + max) * 0.5f, max - min, color, uvPerUnit, faces);

    /// <summary>
    /// A cylinder (or cone when the radii differ) along local Y, from -height/2 to +height/2 around
    /// <paramref name="center"/>; caps are optional. The side's u runs once around, v from top (0) to bottom (1).
    /// </summary>
    public void AddCylinder(Matrix4x4 transform, Vector3 center, float bottomRadius, float topRadius, float height,
        int segments, Color color, bool caps = true)
    {
        segments = Math.Max(3, segments);
        float y0 = center.Y - height * 0.5f, y1 = center.Y + height * 0.5f;
        Matrix4x4 normalMatrix = NormalMatrix(transform);
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        int start = _vertices.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            float cx = MathF.Cos(a), sz = MathF.Sin(a);
            Vector3 n = TransformNormal(Vector3.Normalize(new Vector3(cx, slope, sz)), normalMatrix);
            float u = i / (float)segments;
            Push(Vector3.Transform(new Vector3(center.X + cx * topRadius, y1, center.Z + sz * topRadius), transform), n, new Vector2(u, 0f), color);
            Push(Vector3.Transform(new Vector3(center.X + cx * bottomRadius, y0, center.Z + sz * bottomRadius), transform), n, new Vector2(u, 1f), color);
        }
        for (int i = 0; i < segments; i++)
        {
            int t0 = start + i * 2, b0 = t0 + 1, t1 = t0 + 2, b1 = t0 + 3;
            AddOrientedTriangle(t0, t1, b1);
            AddOrientedTriangle(t0, b1, b0);
        }
        if (!caps) return;
        if (topRadius > 0f) AddDisc(transform, normalMatrix, new Vector3(center.X, y1, center.Z), topRadius, segments, color, up: true);
        if (bottomRadius > 0f) AddDisc(transform, normalMatrix, new Vector3(center.X, y0, center.Z), bottomRadius, segments, color, up: false);
    }

    /// <summary>
    /// An ellipsoid with radii <paramref name="radii"/> around <paramref name="center"/> (a sphere when equal).
    /// u runs once around, v from the top pole (0) to the bottom pole (1).
    /// </summary>
    public void AddSphere(Matrix4x4 transform, Vector3 center, Vector3 radii, int slices, int stacks, Color color)
    {
        AddSphereBand(transform, center, radii, slices, stacks, 0f, MathF.PI, color);
    }

    /// <summary>
    /// A capsule along local Y: a cylinder of <paramref name="height"/> minus the two hemispheres' radii, capped by them.
    /// </summary>
    public void AddCapsule(Matrix4x4 transform, Vector3 center, float radius, float height, int slices, int stacks, Color color)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        int hemi = Math.Max(2, stacks / 2);
        var r = new Vector3(radius);
        AddSphereBand(transform, center + new Vector3(0, half, 0), r, slices, hemi, 0f, MathF.PI * 0.5f, color);
        if (half > 0f) AddCylinder(transform, center, radius, radius, half * 2f, slices, color, caps: false);
        AddSphereBand(transform, center - new Vector3(0, half, 0), r, slices, hemi, MathF.PI * 0.5f, MathF.PI, color);
    }

    /// <summary>Copies a whole mesh in, placed by <paramref name="transform"/> and multiplied by <paramref name="tint"/>.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        Matrix4x4 normalMatrix = NormalMatrix(transform);
        bool mirrored = transform.GetDeterminant() < 0f;
        int start = _vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            Color c = mesh.Colors != null ? mesh.Colors[i] * tint : tint;
            Push(Vector3.Transform(mesh.Vertices[i], transform), TransformNormal(mesh.Normals[i], normalMatrix), mesh.Uvs[i], c);
        }
        int[] idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            if (mirrored) AddTriangle(start + idx[i], start + idx[i + 2], start + idx[i + 1]);
            else AddTriangle(start + idx[i], start + idx[i + 1], start + idx[i + 2]);
        }
    }

    /// <summary>Adds one triangle of vertices already pushed (indices are absolute in this builder).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a vertex and returns its index, for shapes the other methods do not cover.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Push(position, normal, uv, color);
        return _vertices.Count - 1;
    }

    public Mesh ToMesh(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(), _colors.ToArray());

    /// <summary>Merges meshes, each with its own transform, into one.</summary>
    public static Mesh Merge(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < parts.Count; i++) builder.AddMesh(parts[i].Mesh, parts[i].Transform, Color.White);
        return builder.ToMesh(name);
    }

    private void AddSphereBand(Matrix4x4 transform, Vector3 center, Vector3 radii, int slices, int stacks,
        float thetaFrom, float thetaTo, Color color)
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(1, stacks);
        Matrix4x4 normalMatrix = NormalMatrix(transform);
        int start = _vertices.Count;
        for (int s = 0; s <= stacks; s++)
        {
            float theta = thetaFrom + (thetaTo - thetaFrom) * s / stacks;
            float y = MathF.Cos(theta), ring = MathF.Sin(theta);
            for (int i = 0; i <= slices; i++)
            {
                float phi = i / (float)slices * MathF.Tau;
                var unit = new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
                Vector3 local = center + unit * radii;
                // The ellipsoid's normal is the unit direction divided by the radii, renormalised.
                Vector3 n = Vector3.Normalize(unit / radii);
                Push(Vector3.Transform(local, transform), TransformNormal(n, normalMatrix),
                    new Vector2(i / (float)slices, theta / MathF.PI), color);
            }
        }
        int row = slices + 1;
        for (int s = 0; s < stacks; s++)
            for (int i = 0; i < slices; i++)
            {
                int a = start + s * row + i, b = a + 1, c = a + row + 1, d = a + row;
                AddOrientedTriangle(a, b, c);
                AddOrientedTriangle(a, c, d);
            }
    }

    private void AddDisc(Matrix4x4 transform, Matrix4x4 normalMatrix, Vector3 center, float radius, int segments, Color color, bool up)
    {
        Vector3 n = TransformNormal(up ? MathUtil.WorldUp : -MathUtil.WorldUp, normalMatrix);
        int mid = _vertices.Count;
        Push(Vector3.Transform(center, transform), n, new Vector2(0.5f, 0.5f), color);
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            float cx = MathF.Cos(a), sz = MathF.Sin(a);
            Push(Vector3.Transform(center + new Vector3(cx * radius, 0f, sz * radius), transform), n,
                new Vector2(0.5f + cx * 0.5f, 0.5f - sz * 0.5f), color);
        }
        for (int i = 0; i < segments; i++) AddOrientedTriangle(mid, mid + 1 + i, mid + 2 + i);
    }

    /// <summary>Adds a triangle wound so its face points along its vertices' normals; poles' slivers are skipped.</summary>
    private void AddOrientedTriangle(int a, int b, int c)
    {
        Vector3 pa = _vertices[a], pb = _vertices[b], pc = _vertices[c];
        Vector3 face = Vector3.Cross(pb - pa, pc - pa);
        if (face.LengthSquared() < 1e-14f) return;
        Vector3 n = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, n) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    private void Push(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        if (!Matrix4x4.Invert(transform, out Matrix4x4 inverse)) return transform;
        return Matrix4x4.Transpose(inverse);
    }

    private static Vector3 TransformNormal(Vector3 n, Matrix4x4 normalMatrix)
    {
        Vector3 t = Vector3.TransformNormal(n, normalMatrix);
        return t.LengthSquared() < 1e-20f ? n : Vector3.Normalize(t);
    }
}
