using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A prop's own frame (position on the ground and yaw in degrees, 0 = facing +Z): its parts are given in local
/// metres and land in the draft turned and moved; solids become the world box around the turned part.
/// </summary>
internal readonly struct PropFrame
{
    private readonly CityDraft _draft;

    public PropFrame(CityDraft draft, Vector3 position, float yaw)
    {
        _draft = draft;
        Position = position;
        Matrix = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(position);
    }

    public Vector3 Position { get; }
    public Matrix4x4 Matrix { get; }

    public Vector3 World(Vector3 local) => Vector3.Transform(local, Matrix);

    public void Box(CityMaterial material, Vector3 center, Vector3 size, Color color, string? solid = null, float uvPerMetre = 0.5f)
    {
        _draft.Mesh(material, Position).AddBox(Matrix, center, size, color, uvPerMetre);
        if (solid != null) Solid(solid, center, size);
    }

    public void Cylinder(CityMaterial material, Vector3 center, float bottomRadius, float topRadius, float height, int segments, Color color, string? solid = null)
    {
        _draft.Mesh(material, Position).AddCylinder(Matrix, center, bottomRadius, topRadius, height, segments, color);
        if (solid != null)
        {
            float r = MathF.Max(bottomRadius, topRadius);
            Solid(solid, center, new Vector3(r * 1.6f, height, r * 1.6f));
        }
    }

    public void Sphere(CityMaterial material, Vector3 center, Vector3 radii, Color color, int slices = 8, int stacks = 6) =>
        _draft.Mesh(material, Position).AddSphere(Matrix, center, radii, slices, stacks, color);

    /// <summary>Records the world-axis box around a turned local box as a solid.</summary>
    public void Solid(string name, Vector3 center, Vector3 size)
    {
        Vector3 h = size * 0.5f;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            Vector3 w = World(center + corner);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        _draft.Solid(name, min, max);
    }
}
