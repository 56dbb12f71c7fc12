using System.Numerics;

namespace Longshot.Game;

/// <summary>A wheel lying along X (its axle): dark tyre, pale hub. One shared mesh per radius.</summary>
public static class WheelMesh
{
    private static readonly Dictionary<float, Mesh> _byRadius = new();

    public static Mesh Get(float radius)
    {
        lock (_byRadius)
        {
            if (_byRadius.TryGetValue(radius, out Mesh? mesh)) return mesh;
            var b = new MeshBuilder();
            Add(b, Matrix4x4.Identity, radius);
            mesh = b.ToMesh($"wheel_{radius:F2}");
            _byRadius.Add(radius, mesh);
            return mesh;
        }
    }

    /// <summary>Adds a wheel centred on the transform's origin.</summary>
    public static void Add(MeshBuilder b, Matrix4x4 transform, float radius)
    {
        Matrix4x4 axle = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * transform;
        b.AddCylinder(axle, Vector3.Zero, radius, radius, 0.22f, 14, new Color(0.08f, 0.08f, 0.09f));
        b.AddCylinder(axle, Vector3.Zero, radius * 0.6f, radius * 0.6f, 0.24f, 10, new Color(0.72f, 0.73f, 0.75f));
    }
}
