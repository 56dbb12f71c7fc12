using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A collider's shape placed in the world: an oriented box, or a rounded segment
/// (a sphere is a segment of zero length). Recomputed only when the collider or its transform changes.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box centre, or the segment's middle.</summary>
    public Vector3 Center;

    // Box: unit axes and half sizes along them.
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;

    // Sphere and capsule: the core segment and the radius around it.
    public Vector3 SegmentA, SegmentB;
    public float Radius;

    public Vector3 BoundsMin, BoundsMax;

    public readonly bool IsRound => Kind != ShapeKind.Box;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var extent = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            SegmentA = center,
            SegmentB = center,
            BoundsMin = center - extent,
            BoundsMax = center + extent,
        };
    }

    public static WorldShape Rounded(ShapeKind kind, Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = kind,
            Center = (a + b) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = MathUtil.WorldUp,
            AxisZ = Vector3.UnitZ,
            SegmentA = a,
            SegmentB = b,
            Radius = radius,
            BoundsMin = Vector3.Min(a, b) - r,
            BoundsMax = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>A point expressed in the box's frame (relative to its centre, along its axes).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 worldPoint)
    {
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToBoxFrameDirection(Vector3 worldDirection) =>
        new(Vector3.Dot(worldDirection, AxisX), Vector3.Dot(worldDirection, AxisY), Vector3.Dot(worldDirection, AxisZ));

    public readonly Vector3 FromBoxFrame(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 FromBoxFrameDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;
}
