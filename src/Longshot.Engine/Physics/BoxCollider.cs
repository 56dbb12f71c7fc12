using System.Numerics;

namespace Longshot.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape(Matrix4x4 m)
    {
        Vector3 rowX = AxisOf(m, 0), rowY = AxisOf(m, 1), rowZ = AxisOf(m, 2);
        // Orthonormal axes even under a skewing parent scale; the half sizes keep each axis's stretch.
        Vector3 x = VectorMath.NormalizeOr(rowX, Vector3.UnitX);
        Vector3 y = VectorMath.NormalizeOr(rowY - Vector3.Dot(rowY, x) * x, VectorMath.Perpendicular(x));
        Vector3 z = Vector3.Cross(x, y);
        if (Vector3.Dot(z, rowZ) < 0f) z = -z;
        var half = new Vector3(rowX.Length() * MathF.Abs(_size.X), rowY.Length() * MathF.Abs(_size.Y), rowZ.Length() * MathF.Abs(_size.Z)) * 0.5f;
        return WorldShape.Box(Vector3.Transform(Center, m), x, y, z, half);
    }
}
