using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Keeps each nest's named spots in view: a planned building that would stand in the line from a nest's eye to a
/// spot of its district (at chest height) is lowered until the line passes over it, or left out when even a
/// single storey would block it.
/// </summary>
internal static class SightLines
{
    /// <summary>Height above a spot's ground that must stay visible (a person's chest).</summary>
    public const float ChestHeight = 1.3f;

    private const float Clearance = 0.6f;
    private const float ParapetAllowance = 1f;
    private const float LowestBuilding = 4f;

    public static void Clear(CityDraft draft, IReadOnlyList<SniperNest> nests)
    {
        for (int i = draft.Buildings.Count - 1; i >= 0; i--)
        {
            BuildingPlan b = draft.Buildings[i];
            if (b.KeepHeight) continue;
            float limit = float.MaxValue;
            foreach (SniperNest nest in nests)
                foreach (var place in draft.Places)
                {
                    if (place.District != nest.District) continue;
                    float h = LineHeightOver(nest.Eye, place.Position + new Vector3(0f, ChestHeight, 0f), b);
                    limit = MathF.Min(limit, h);
                }
            if (limit == float.MaxValue) continue;
            float room = limit - Clearance - b.BaseY;
            if (!b.RoofClutter || room >= b.Height + BuildingMaker.PlantHeight)
            {
                if (room >= b.Height + ParapetAllowance) continue;
            }
            else if (room >= b.Height + ParapetAllowance)
            {
                // Only the roof plant is in the way: keep the building, clear its roof.
                draft.Buildings[i] = b with { RoofClutter = false };
                continue;
            }
            float height = room - ParapetAllowance;
            if (height < LowestBuilding) draft.Buildings.RemoveAt(i);
            else draft.Buildings[i] = b with { Height = MathF.Floor(height), RoofClutter = false };
        }
    }

    /// <summary>The lowest height of the segment over the building's footprint, or +infinity when it does not cross it.</summary>
    private static float LineHeightOver(Vector3 from, Vector3 to, BuildingPlan b)
    {
        float t0 = 0f, t1 = 1f;
        if (!Slab(from.X, to.X - from.X, b.MinX, b.MaxX, ref t0, ref t1)) return float.MaxValue;
        if (!Slab(from.Z, to.Z - from.Z, b.MinZ, b.MaxZ, ref t0, ref t1)) return float.MaxValue;
        return MathF.Min(from.Y + (to.Y - from.Y) * t0, from.Y + (to.Y - from.Y) * t1);
    }

    private static bool Slab(float origin, float delta, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-9f) return origin >= min && origin <= max;
        float a = (min - origin) / delta, b = (max - origin) / delta;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
