using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Checks a contract's missions against the city: every point inside the city and in its nest's district (nearer
/// that district's named places than any other's, within <see cref="PlaceReach"/> of one), on open ground,
/// the walk from the start round the loop clear of walls (a fleeing target is steered round what stands in its way), the target in the nest's sight somewhere on its route, and the escape point neither
/// inside a building nor out of the nest's sight. The first problem comes back as one line: file, mission, field,
/// what is wrong.
/// </summary>
public static class ContractGround
{
    /// <summary>Farthest a mission's point may lie from the nearest named place of its district, in metres.</summary>
    public const float PlaceReach = 60f;

    /// <summary>Heights above the feet and the half width a walking person fills.</summary>
    private static readonly float[] BodyHeights = [0.3f, 1f, 1.7f];
    private const float HalfWidth = 0.35f, HeadHeight = 1.7f;

    public static string? Check(MissionContract contract, CityLayout city, string file)
    {
        for (int m = 0; m < contract.Missions.Count; m++)
        {
            string? problem = Mission(contract.Missions[m].Plan, city, city.Nest(contract.Nest));
            if (problem != null) return $"{file}: mission {m + 1}: {problem}";
        }
        return null;
    }

    private static string? Mission(MissionPlan plan, CityLayout city, SniperNest nest)
    {
        var spot = nest.Spot(plan.Spot);
        if (spot == null) return $"place is not a named place of the {nest.District} district: \"{plan.Spot}\"";
        Vector3 start = plan.At ?? spot.Position;
        for (int i = 0; i < plan.Route.Length; i++)
            if (Ground(plan.Route[i], city, nest) is string problem) return $"route waypoint {i} {problem}";
        for (int i = 0; i < plan.Exit.Length; i++)
            if (Ground(plan.Exit[i], city, nest) is string problem) return $"exit.points[{i}] {problem}";
        if (Ground(start, city, nest) is string startProblem) return $"start {startProblem}";

        var walk = new List<Vector3> { start };
        for (int i = 0; i < plan.Route.Length; i++) walk.Add(plan.Route[(plan.First + i) % plan.Route.Length]);
        if (plan.Role != TargetRole.Lookout) walk.Add(plan.Route[plan.First]);
        for (int i = 0; i + 1 < walk.Count; i++)
            if (Blocked(walk[i], walk[i + 1], city) is string wall)
                return i == 0 ? $"start: the target cannot reach its route, {wall} is in the way" : $"route: the walk from {At(walk[i])} to {At(walk[i + 1])} runs into {wall}";
        if (!Array.Exists(plan.Route, p => city.HasLineOfSight(nest.Eye, p + new Vector3(0f, HeadHeight, 0f))) && !city.HasLineOfSight(nest.Eye, start + new Vector3(0f, HeadHeight, 0f)))
            return "route: the nest never sees the target's head anywhere on it";
        Vector3 escape = plan.EscapePoint;
        if (!city.HasLineOfSight(nest.Eye, escape + new Vector3(0f, HeadHeight, 0f)))
            return $"{(plan.Exit.Length > 0 ? "exit" : "route")}: the escape point {At(escape)} is in the nest's blind spot";
        return null;
    }

    private static string? Ground(Vector3 point, CityLayout city, SniperNest nest)
    {
        if (point.X < RoadGrid.MinX || point.X > RoadGrid.MaxX || point.Z < RoadGrid.MinZ || point.Z > RoadGrid.MaxZ)
            return $"{At(point)} is outside the city";
        // A district is the ground about its own named places, nearer them than any other district's.
        var nearest = NearestPlace(point, city);
        if (nearest.District != nest) return $"{At(point)} is off the {nest.District} district, by the {nearest.District.District} district's {nearest.Place.Name}";
        float away = Flat(point, nearest.Place.Position);
        if (away > PlaceReach)
            return string.Create(CultureInfo.InvariantCulture, $"{At(point)} is off the {nest.District} district, {away:F0} m from its nearest place, the {nearest.Place.Name}");
        Vector3 body = point + new Vector3(0f, 1f, 0f);
        foreach (var box in city.Solids)
            if (body.X > box.Min.X && body.X < box.Max.X && body.Y > box.Min.Y && body.Y < box.Max.Y && body.Z > box.Min.Z && body.Z < box.Max.Z)
                return $"{At(point)} is inside {box.Name}";
        return null;
    }

    private static string? Blocked(Vector3 from, Vector3 to, CityLayout city)
    {
        Vector3 along = to - from;
        along.Y = 0f;
        if (along.LengthSquared() < 1e-6f) return null;
        Vector3 side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * HalfWidth;
        foreach (float height in BodyHeights)
            foreach (Vector3 offset in new[] { Vector3.Zero, side, -side })
            {
                Vector3 lift = new Vector3(0f, height, 0f) + offset;
                var solids = city.SolidsBetween(from + lift, to + lift);
                if (solids.Count > 0) return solids[0].Name;
            }
        return null;
    }

    private static (SniperNest District, CitySpot Place) NearestPlace(Vector3 point, CityLayout city)
    {
        (SniperNest, CitySpot) nearest = (city.Nests[0], city.Nests[0].Spots[0]);
        float best = float.MaxValue;
        foreach (var nest in city.Nests)
            foreach (var spot in nest.Spots)
            {
                float d = Flat(point, spot.Position);
                if (d < best) (best, nearest) = (d, (nest, spot));
            }
        return nearest;
    }

    private static float Flat(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    private static string At(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.#}, {p.Z:0.#}]");
}
