using System.Numerics;

namespace Longshot.Game;

/// <summary>An axis-aligned solid of the city (a building, a wall, a kiosk): it gets a box collider tagged "scene".</summary>
public readonly record struct CityBox(string Name, Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Distance along the ray to where it enters the box, or -1 when it misses within <paramref name="maxDistance"/>.</summary>
    public float Intersect(Vector3 origin, Vector3 direction, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return -1f;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return -1f;
        }
        return near;
    }
}
