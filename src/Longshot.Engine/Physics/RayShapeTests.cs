/*
 * Finds where a ray enters a shape: a slab test for boxes, a quadratic for balls, and for capsules
 * the nearest of a cylinder side and two end balls, which reuse the ball test. PhysicsWorld.Cast
 * runs it on broad-phase candidates after normalizing the direction. The ball quadratic relies on
 * that, since it takes its leading coefficient as 1. Nothing is kept between calls, and the
 * distance and normal mean something only when the result is true.
 */
using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Exact ray tests against the world shapes. A ray reports where it enters a shape;
/// a ray that starts inside a shape does not report that shape (a camera inside its own character sees past it).
/// </summary>
internal static class RayShapeTests
{
    /// <param name="direction">Unit length, so distances are world units.</param>
    public static bool Intersect(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.SegmentA, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => Capsule(shape, origin, direction, maxDistance, out distance, out normal),
        };

    /// <summary>
    /// Clips the ray against three pairs of faces in the box's own frame; it is inside while the
    /// latest entry precedes the earliest exit. With half size 1 and a start 5 before the centre
    /// along X, X gives 4 and 6, so the hit is at 4.
    /// </summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 o = box.ToBoxFrame(origin);
        Vector3 d = box.ToBoxFrameDirection(direction);
        Vector3 h = box.HalfExtents;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], ha = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                // A ray parallel to these faces never crosses them: it misses if it starts outside
                // the pair, otherwise the axis sets no limit.
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            float inverse = 1f / da;
            float t1 = (-ha - oa) * inverse, t2 = (ha - oa) * inverse;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // A negative entry means the ray starts inside the box or has it behind.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.Axis(enterAxis) * (d[enterAxis] > 0f ? -1f : 1f);
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        // Negative c puts the origin inside the ball; positive b means heading away from the
        // centre.
        if (c < 0f || b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        // The smaller root is the entry: centre 5 ahead, radius 1 gives b = -5, c = 24, t = 4.
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f) t = 0f;
        if (t > maxDistance) return false;
        distance = t;
        normal = VectorMath.NormalizeOr(origin + direction * t - center, -direction);
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 a = capsule.SegmentA, b = capsule.SegmentB;
        float r = capsule.Radius;
        // Tested against the whole capsule first; otherwise a ray starting in the middle part
        // could report an end ball's surface from within.
        Vector3 nearest = Vector3.Lerp(a, b, MathUtil.ClosestOnSegment(a, b, origin));
        if ((origin - nearest).LengthSquared() < r * r) return false;

        bool found = false;
        float best = maxDistance;
        Vector3 ab = b - a;
        float length = ab.Length();
        if (length > 1e-9f)
        {
            // The side of the cylinder between the two end balls.
            Vector3 axis = ab / length;
            Vector3 oa = origin - a;
            // Dropping the parts along the axis leaves a ray against a circle; dPerp is shorter
            // than unit length, hence the division by qa.
            Vector3 dPerp = direction - Vector3.Dot(direction, axis) * axis;
            Vector3 mPerp = oa - Vector3.Dot(oa, axis) * axis;
            float qa = dPerp.LengthSquared();
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mPerp, dPerp);
                float qc = mPerp.LengthSquared() - r * r;
                float discriminant = qb * qb - qa * qc;
                if (discriminant >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                    // The cylinder solved here is endless, so only hits between the two ends
                    // count.
                    float along = Vector3.Dot(oa + direction * t, axis);
                    if (t >= 0f && t <= best && along >= 0f && along <= length)
                    {
                        best = t;
                        normal = VectorMath.NormalizeOr(mPerp + dPerp * t, -direction);
                        found = true;
                    }
                }
            }
        }
        // Passing best as the limit lets a ball replace the hit only when it is no farther.
        if (Sphere(a, r, origin, direction, best, out float ta, out var na))
        {
            best = ta;
            normal = na;
            found = true;
        }
        if (length > 1e-9f && Sphere(b, r, origin, direction, best, out float tb, out var nb))
        {
            best = tb;
            normal = nb;
            found = true;
        }
        distance = best;
        return found;
    }
}
