using System.Numerics;

namespace Longshot.Engine;

/// <summary>A ball of <see cref="Radius"/>; under uneven scale the radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Matrix4x4 m)
    {
        float scale = MathF.Max(AxisOf(m, 0).Length(), MathF.Max(AxisOf(m, 1).Length(), AxisOf(m, 2).Length()));
        var center = Vector3.Transform(Center, m);
        return WorldShape.Rounded(ShapeKind.Sphere, center, center, MathF.Abs(_radius) * scale);
    }
}
