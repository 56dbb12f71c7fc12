using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Overlap and penetration between two world shapes: the direction that pushes the first shape out of the second,
/// how far it must go, and a point on the touching surfaces.
/// </summary>
internal static class ShapeContacts
{
    /// <param name="normal">Unit direction from <paramref name="b"/> towards <paramref name="a"/>.</param>
    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (a.IsRound && b.IsRound) return RoundRound(a, b, out normal, out depth, out point);
        if (a.IsRound) return RoundBox(a, b, out normal, out depth, out point);
        if (b.IsRound)
        {
            bool touching = RoundBox(b, a, out normal, out depth, out point);
            normal = -normal;
            return touching;
        }
        return BoxBox(a, b, out normal, out depth, out point);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        VectorMath.ClosestBetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var onA, out var onB);
        Vector3 between = onA - onB;
        float reach = a.Radius + b.Radius;
        float distanceSquared = between.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            normal = default;
            depth = 0f;
            point = default;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        normal = distance > 1e-6f ? between / distance : VectorMath.NormalizeOr(a.Center - b.Center, MathUtil.WorldUp);
        depth = reach - distance;
        point = onB + normal * (b.Radius - depth * 0.5f);
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        Vector3 a = box.ToBoxFrame(round.SegmentA), b = box.ToBoxFrame(round.SegmentB);
        Vector3 h = box.HalfExtents;
        float t = NearestToBox(a, b, h);
        Vector3 p = Vector3.Lerp(a, b, t);
        Vector3 q = Vector3.Clamp(p, -h, h);
        Vector3 outside = p - q;
        float distanceSquared = outside.LengthSquared();
        float r = round.Radius;
        normal = default;
        point = default;
        depth = 0f;

        Vector3 localNormal;
        Vector3 localPoint;
        if (distanceSquared > 1e-12f)
        {
            if (distanceSquared >= r * r) return false;
            float distance = MathF.Sqrt(distanceSquared);
            localNormal = outside / distance;
            depth = r - distance;
            localPoint = q;
        }
        else
        {
            // The core is inside the box: leave through the face that needs the shortest push.
            depth = float.PositiveInfinity;
            int bestAxis = 0;
            float bestSign = 1f;
            for (int axis = 0; axis < 3; axis++)
            {
                float low = MathF.Min(a[axis], b[axis]), high = MathF.Max(a[axis], b[axis]);
                float up = h[axis] - low + r, down = high + h[axis] + r;
                if (up < depth) { depth = up; bestAxis = axis; bestSign = 1f; }
                if (down < depth) { depth = down; bestAxis = axis; bestSign = -1f; }
            }
            localNormal = default;
            localNormal[bestAxis] = bestSign;
            localPoint = p;
            localPoint[bestAxis] = bestSign * h[bestAxis];
        }
        normal = box.FromBoxFrameDirection(localNormal);
        point = box.FromBoxFrame(localPoint);
        return true;
    }

    /// <summary>Parameter of the point on segment a-b (box frame) nearest to the box of half sizes h.</summary>
    private static float NearestToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        if ((b - a).LengthSquared() < 1e-12f) return 0f;
        // Distance to a box is convex along a line, so a ternary search finds the nearest point.
        float low = 0f, high = 1f;
        for (int i = 0; i < 24; i++)
        {
            float m1 = low + (high - low) / 3f, m2 = high - (high - low) / 3f;
            if (DistanceSquaredToBox(Vector3.Lerp(a, b, m1), h) <= DistanceSquaredToBox(Vector3.Lerp(a, b, m2), h)) high = m2;
            else low = m1;
        }
        return (low + high) * 0.5f;
    }

    private static float DistanceSquaredToBox(Vector3 p, Vector3 h) => (p - Vector3.Clamp(p, -h, h)).LengthSquared();

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        Vector3 offset = b.Center - a.Center;
        depth = float.PositiveInfinity;
        normal = default;
        point = default;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis;
            bool edgeAxis = i >= 6;
            if (i < 3) axis = a.Axis(i);
            else if (i < 6) axis = b.Axis(i - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3));
                float lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-8f) continue;
                axis /= MathF.Sqrt(lengthSquared);
            }
            float reach = Reach(a, axis) + Reach(b, axis);
            float along = Vector3.Dot(offset, axis);
            float overlap = reach - MathF.Abs(along);
            if (overlap <= 0f) return false;
            // Edge axes win only when clearly shallower, which keeps resting faces steady.
            if (edgeAxis ? overlap < depth * 0.95f : overlap < depth)
            {
                depth = overlap;
                normal = along > 0f ? -axis : axis;
            }
        }
        // The corner of a that reaches deepest into b stands for the contact.
        point = Support(a, -normal) + normal * (depth * 0.5f);
        return true;
    }

    /// <summary>The most upward-facing of the box faces that a point on its surface lies on (an edge belongs to two).</summary>
    public static Vector3 UppermostFaceAt(in WorldShape box, Vector3 surfacePoint)
    {
        Vector3 local = box.ToBoxFrame(surfacePoint);
        Vector3 best = default;
        float bestUp = float.NegativeInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(local[axis]) < box.HalfExtents[axis] - 1e-3f) continue;
            Vector3 face = box.Axis(axis) * MathF.Sign(local[axis]);
            if (face.Y > bestUp)
            {
                bestUp = face.Y;
                best = face;
            }
        }
        return best;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X
        + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y
        + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    private static Vector3 Support(in WorldShape box, Vector3 direction) =>
        box.Center
        + box.AxisX * (MathF.Sign(Vector3.Dot(box.AxisX, direction)) * box.HalfExtents.X)
        + box.AxisY * (MathF.Sign(Vector3.Dot(box.AxisY, direction)) * box.HalfExtents.Y)
        + box.AxisZ * (MathF.Sign(Vector3.Dot(box.AxisZ, direction)) * box.HalfExtents.Z);
}
