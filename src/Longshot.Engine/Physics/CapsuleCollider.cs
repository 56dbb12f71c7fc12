using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A rounded cylinder of total <see cref="Height"/> (end caps included) along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z). The height follows the scale along that axis,
/// the radius the larger scale of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Matrix4x4 m)
    {
        Vector3 along = AxisOf(m, _direction);
        float across = MathF.Max(AxisOf(m, (_direction + 1) % 3).Length(), AxisOf(m, (_direction + 2) % 3).Length());
        float radius = MathF.Abs(_radius) * across;
        float half = MathF.Max(MathF.Abs(_height) * along.Length() * 0.5f - radius, 0f);
        Vector3 axis = VectorMath.NormalizeOr(along, MathUtil.WorldUp);
        var center = Vector3.Transform(Center, m);
        return WorldShape.Rounded(ShapeKind.Capsule, center - axis * half, center + axis * half, radius);
    }
}
