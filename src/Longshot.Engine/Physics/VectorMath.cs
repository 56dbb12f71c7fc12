using System.Numerics;

namespace Longshot.Engine;

/// <summary>Small vector helpers the shape tests share.</summary>
internal static class VectorMath
{
    /// <summary>The unit vector along <paramref name="v"/>, or <paramref name="fallback"/> when it has no length.</summary>
    public static Vector3 NormalizeOr(Vector3 v, Vector3 fallback)
    {
        float lengthSquared = v.LengthSquared();
        return lengthSquared > 1e-20f ? v / MathF.Sqrt(lengthSquared) : fallback;
    }

    /// <summary>Some unit vector at right angles to the unit vector <paramref name="v"/>.</summary>
    public static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f ? MathUtil.WorldUp : Vector3.UnitX));

    /// <summary>Nearest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-20f && e < 1e-20f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-20f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-20f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > 1e-12f * a * e ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>A direction vector with no exactly-zero component, so its reciprocal stays finite for slab tests.</summary>
    public static Vector3 SafeReciprocal(Vector3 d) => new(Reciprocal(d.X), Reciprocal(d.Y), Reciprocal(d.Z));

    private static float Reciprocal(float x) => 1f / (MathF.Abs(x) < 1e-20f ? (x < 0f ? -1e-20f : 1e-20f) : x);
}
