using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Where people may go in the city: clear of every solid at knee and head height, and away from the lanes the
/// contract's cars drive (a car would shove a person standing in its way, and be shoved off its lane).
/// </summary>
public sealed class StreetSpace
{
    private const float Knee = 0.5f, Head = 1.6f;
    private const float BodyRadius = 0.45f;
    private const float LaneMargin = CityTraffic.WalkClearance;

    private readonly List<CityBox> _solids;
    private readonly List<(Vector3 A, Vector3 B)> _lanes;

    public StreetSpace(IReadOnlyList<CityBox> solids, List<Vector3[]> lanes)
    {
        _solids = new List<CityBox>(solids);
        _lanes = new List<(Vector3, Vector3)>();
        foreach (Vector3[] lane in lanes)
            for (int i = 0; i < lane.Length; i++) _lanes.Add((lane[i], lane[(i + 1) % lane.Length]));
    }

    private StreetSpace(List<CityBox> solids, List<(Vector3, Vector3)> lanes)
    {
        _solids = solids;
        _lanes = lanes;
    }

    /// <summary>The same space cut down to what lies within <paramref name="radius"/> of <paramref name="centre"/>, so checks there stay quick.</summary>
    public StreetSpace Around(Vector3 centre, float radius)
    {
        var solids = new List<CityBox>();
        foreach (CityBox box in _solids)
        {
            float dx = MathF.Max(MathF.Max(box.Min.X - centre.X, centre.X - box.Max.X), 0f);
            float dz = MathF.Max(MathF.Max(box.Min.Z - centre.Z, centre.Z - box.Max.Z), 0f);
            if (dx * dx + dz * dz <= radius * radius) solids.Add(box);
        }
        var lanes = new List<(Vector3, Vector3)>();
        foreach (var lane in _lanes)
            if (Gaps.Flat(centre, lane.A, lane.B) <= radius) lanes.Add(lane);
        return new StreetSpace(solids, lanes);
    }

    /// <summary>A person can stand here: no solid around it and no car lane close by.</summary>
    public bool IsFree(Vector3 feet)
    {
        foreach (CityBox box in _solids)
        {
            if (feet.Y + Head < box.Min.Y || feet.Y + Knee > box.Max.Y) continue;
            if (feet.X > box.Min.X - BodyRadius && feet.X < box.Max.X + BodyRadius && feet.Z > box.Min.Z - BodyRadius && feet.Z < box.Max.Z + BodyRadius) return false;
        }
        return LaneGap(feet) > LaneMargin;
    }

    /// <summary>A closed route every leg of which can be walked.</summary>
    public bool IsWalkable(Vector3[] route)
    {
        for (int i = 0; i < route.Length; i++)
        {
            Vector3 a = route[i], b = route[(i + 1) % route.Length];
            if (!IsFree(a)) return false;
            if (Blocked(a + new Vector3(0f, Knee, 0f), b + new Vector3(0f, Knee, 0f))) return false;
            if (Blocked(a + new Vector3(0f, Head, 0f), b + new Vector3(0f, Head, 0f))) return false;
            foreach (var lane in _lanes)
                if (Gaps.FlatSegments(a, b, lane.A, lane.B) <= LaneMargin) return false;
        }
        return true;
    }

    private bool Blocked(Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return false;
        d /= length;
        foreach (CityBox box in _solids)
            if (box.Intersect(from, d, length) >= 0f) return true;
        return false;
    }

    private float LaneGap(Vector3 p)
    {
        float best = float.MaxValue;
        foreach (var lane in _lanes) best = MathF.Min(best, Gaps.Flat(p, lane.A, lane.B));
        return best;
    }
}
