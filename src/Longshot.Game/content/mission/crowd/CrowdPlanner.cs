using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Plans a mission's bystanders around its target: walkers on loops near the target (its own route, a step to the
/// side, or the district's footpaths), people standing and sitting beside its route, and crossers pacing to and fro
/// across the line of fire just in front of the target. Every spot and leg is checked against the city's
/// solids and the car lanes; a place that does not fit is tried again elsewhere or left out.
/// </summary>
public static class CrowdPlanner
{
    private const int Attempts = 12;
    private const float NearbyRoute = 40f;

    /// <summary>A loop of one's own: a small circle beside the target's way.</summary>
    private const float LocalRadius = 2.5f;
    private const int LocalNodes = 6;

    /// <summary>Two people share a bench, each this far from its middle.</summary>
    private const float BenchHalfPlace = 0.45f;

    // Near the paces the walk and run clips' strides are made for, so feet do not slide.
    private const float WalkMin = 1.25f, WalkMax = 1.55f, RunMin = 3.3f, RunMax = 4f;

    /// <summary>People this far from the target's route are too far to matter to the shot.</summary>
    public const float Reach = 90f;

    /// <summary>
    /// Plans the crowd round a target that starts at <paramref name="targetStart"/>, walks <paramref name="targetRoute"/>
    /// and flees along <paramref name="targetExit"/> (empty when its route is its way out).
    /// </summary>
    public static List<CivilianPlan> Plan(CityLayout layout, StreetSpace city, SniperNest nest, Vector3 targetStart, Vector3[] targetRoute,
        Vector3[] targetExit, MissionCrowd crowd, int seed)
    {
        var random = new Random(seed);
        var space = city.Around(Centre(targetRoute), Reach);
        var nearby = NearbyWalks(layout, nest, targetRoute).FindAll(space.IsWalkable);
        var people = new List<CivilianPlan>();
        for (int i = 0; i < crowd.walkers; i++) AddWalker(people, space, random, targetRoute, nearby, i, crowd.walkers);
        var fire = new LineOfFire(nest.Eye, [targetStart, .. targetRoute, .. targetExit]);
        for (int i = 0; i < crowd.standers; i++)
            if (!AddStill(people, space, fire, random, CivilianKind.Stand, targetRoute, nearby, null)) AddWalker(people, space, random, targetRoute, nearby, i, crowd.standers);
        // Sitters take the benches near the target, two to a bench; with the benches full the rest stand about.
        var seats = SeatsNear(nest, targetRoute, random);
        for (int i = 0; i < crowd.sitters; i++)
        {
            bool placed = i < seats.Count && AddStill(people, space, fire, random, CivilianKind.Sit, targetRoute, nearby, seats[i]);
            placed = placed || AddStill(people, space, fire, random, CivilianKind.Stand, targetRoute, nearby, null);
            if (!placed) AddWalker(people, space, random, targetRoute, nearby, i, crowd.sitters);
        }
        // Where no crossing fits (a road between the nest and the target) the crosser walks the target's way instead.
        for (int i = 0; i < crowd.crossers; i++)
            if (!AddCrosser(people, space, random, nest, targetRoute, i)) AddWalker(people, space, random, targetRoute, nearby, i, crowd.crossers);
        return people;
    }

    /// <summary>Where a guard waits: beside the target's route, clear of solids and lanes; null when nothing fits.</summary>
    public static Vector3? GuardPost(StreetSpace city, Vector3[] targetRoute, int index, int seed)
    {
        var space = city.Around(Centre(targetRoute), Reach);
        var random = new Random(seed + 101 * index);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int k = (index * 2 + attempt) % targetRoute.Length;
            Vector3 spot = Beside(targetRoute, k, (random.Next(2) == 0 ? -1f : 1f) * (3f + random.NextSingle() * 3f));
            if (space.IsFree(spot)) return spot;
        }
        return null;
    }

    private static void AddWalker(List<CivilianPlan> people, StreetSpace space, Random random, Vector3[] targetRoute,
        List<Vector3[]> nearby, int index, int count)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            Vector3[] route;
            // Half the walkers share the target's way, a step to its side, so some always pass close to it.
            if ((index + attempt) % 2 == 0 || nearby.Count == 0)
            {
                float side = (random.Next(2) == 0 ? -1f : 1f) * (0.9f + random.NextSingle() * 0.9f);
                route = Offset(targetRoute, attempt < Attempts / 2 ? side : 0f);
            }
            else
            {
                route = nearby[random.Next(nearby.Count)];
            }
            // Late attempts make a small loop of their own beside the target's way.
            if (attempt >= Attempts - 3) route = LocalLoop(targetRoute, random);
            if (!space.IsWalkable(route)) continue;
            // Spread round the loop, away from the target's own start.
            int start = (1 + index * route.Length / Math.Max(count, 1) + random.Next(route.Length)) % route.Length;
            int next = (start + 1) % route.Length;
            people.Add(new CivilianPlan(CivilianKind.Walk, route[start], route[next] - route[start], route, next, Walk(random), Run(random)));
            return;
        }
    }

    private static bool AddStill(List<CivilianPlan> people, StreetSpace space, LineOfFire fire, Random random, CivilianKind kind,
        Vector3[] targetRoute, List<Vector3[]> nearby, (Vector3 Position, Vector3 Facing)? seat)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            // A seat is taken as it is (a bench is a solid), and only a seat; anywhere else must be free ground.
            if (seat.HasValue && attempt > 0) return false;
            Vector3 spot = seat.HasValue ? seat.Value.Position
                : Beside(targetRoute, random.Next(targetRoute.Length), (random.Next(2) == 0 ? -1f : 1f) * (1.8f + random.NextSingle() * 3f));
            if (!seat.HasValue && !space.IsFree(spot)) continue;
            // Someone who never moves must not stand in the line of fire for good: walkers and crossers do that by turns.
            if (TooClose(people, spot) || fire.Covers(spot)) continue;
            // In a panic they run the nearest loop that can be walked, from its nearest node, or a small one of their own.
            Vector3[]? route = NearestWalkable(space, spot, targetRoute, nearby);
            if (route == null)
            {
                var own = WalkPaths.Circle(spot + Flat(spot - Centre(targetRoute)) * LocalRadius, LocalRadius, LocalNodes);
                if (!space.IsWalkable(own)) continue;
                route = own;
            }
            int first = Nearest(route, spot);
            Vector3 facing = seat.HasValue ? seat.Value.Facing : random.Next(2) == 0 ? route[first] - spot : Centre(targetRoute) - spot;
            people.Add(new CivilianPlan(kind, spot, facing, route, first, Walk(random), Run(random)));
            return true;
        }
        return false;
    }

    private static bool AddCrosser(List<CivilianPlan> people, StreetSpace space, Random random, SniperNest nest, Vector3[] targetRoute, int index)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int k = (index * 3 + attempt * 5 + random.Next(targetRoute.Length)) % targetRoute.Length;
            Vector3 p = targetRoute[k];
            Vector3 toNest = Flat(nest.Eye - p);
            Vector3 across = new(toNest.Z, 0f, -toNest.X);
            // Farther out first; nearer the target when the street in between is not free.
            float ahead = attempt < Attempts / 2 ? 3f + random.NextSingle() * 7f : 1.5f + random.NextSingle() * 2f;
            Vector3 centre = p + toNest * ahead;
            float half = 5f + random.NextSingle() * 4f;
            var route = new[]
            {
                centre - across * half, centre + across * half,
                centre + across * half + toNest, centre - across * half + toNest,
            };
            if (!space.IsWalkable(route)) continue;
            int start = random.Next(route.Length), next = (start + 1) % route.Length;
            people.Add(new CivilianPlan(CivilianKind.Walk, route[start], route[next] - route[start], route, next, Walk(random), Run(random)));
            return true;
        }
        return false;
    }

    /// <summary>The places on benches near the target's route (two to a bench), those the nest sees first, in random order.</summary>
    private static List<(Vector3 Position, Vector3 Facing)> SeatsNear(SniperNest nest, Vector3[] targetRoute, Random random)
    {
        var seen = new List<(Vector3, Vector3)>();
        var hidden = new List<(Vector3, Vector3)>();
        foreach (CitySeat seat in nest.Seats)
        {
            if (Vector3.Distance(seat.Position, targetRoute[Nearest(targetRoute, seat.Position)]) > NearbyRoute) continue;
            Vector3 facing = new(MathF.Sin(seat.Yaw * MathF.PI / 180f), 0f, MathF.Cos(seat.Yaw * MathF.PI / 180f));
            Vector3 along = new(facing.Z, 0f, -facing.X);
            var into = seat.InView ? seen : hidden;
            into.Add((seat.Position + along * BenchHalfPlace, facing));
            into.Add((seat.Position - along * BenchHalfPlace, facing));
        }
        Shuffle(seen, random);
        Shuffle(hidden, random);
        seen.AddRange(hidden);
        return seen;
    }

    private static void Shuffle<T>(List<T> items, Random random)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static List<Vector3[]> NearbyWalks(CityLayout layout, SniperNest nest, Vector3[] targetRoute)
    {
        var result = new List<Vector3[]>();
        foreach (string name in nest.Routes)
        {
            Vector3[] nodes = layout.Route(name).Nodes;
            float gap = float.MaxValue;
            foreach (Vector3 n in nodes)
                foreach (Vector3 t in targetRoute) gap = MathF.Min(gap, Vector3.Distance(n, t));
            if (gap < NearbyRoute) result.Add(nodes);
        }
        return result;
    }

    /// <summary>The nearest of the target's way (when it can be walked) and the footpaths near it, which all can.</summary>
    private static Vector3[]? NearestWalkable(StreetSpace space, Vector3 spot, Vector3[] targetRoute, List<Vector3[]> nearby)
    {
        Vector3[]? best = space.IsWalkable(targetRoute) ? targetRoute : null;
        float bestGap = best == null ? float.MaxValue : Vector3.Distance(spot, targetRoute[Nearest(targetRoute, spot)]);
        foreach (Vector3[] route in nearby)
        {
            float gap = Vector3.Distance(spot, route[Nearest(route, spot)]);
            if (gap < bestGap)
            {
                best = route;
                bestGap = gap;
            }
        }
        return best;
    }

    private static Vector3[] LocalLoop(Vector3[] targetRoute, Random random)
    {
        int k = random.Next(targetRoute.Length);
        float side = (random.Next(2) == 0 ? -1f : 1f) * (LocalRadius + 1f + random.NextSingle() * 3f);
        return WalkPaths.Circle(Beside(targetRoute, k, side), LocalRadius, LocalNodes);
    }

    private static bool TooClose(List<CivilianPlan> people, Vector3 spot)
    {
        foreach (var p in people)
            if (p.Kind != CivilianKind.Walk && Vector3.Distance(p.Position, spot) < 0.8f) return true;
        return false;
    }

    /// <summary>The loop moved sideways by <paramref name="side"/> (positive to the right of the way it runs).</summary>
    private static Vector3[] Offset(Vector3[] route, float side)
    {
        if (side == 0f) return route;
        var result = new Vector3[route.Length];
        for (int i = 0; i < route.Length; i++) result[i] = Beside(route, i, side);
        return result;
    }

    private static Vector3 Beside(Vector3[] route, int i, float side)
    {
        int n = route.Length;
        Vector3 along = Flat(route[(i + 1) % n] - route[(i + n - 1) % n]);
        return route[i] + new Vector3(along.Z, 0f, -along.X) * side;
    }

    private static int Nearest(Vector3[] route, Vector3 p)
    {
        int best = 0;
        for (int i = 1; i < route.Length; i++)
            if (Vector3.DistanceSquared(route[i], p) < Vector3.DistanceSquared(route[best], p)) best = i;
        return best;
    }

    private static Vector3 Centre(Vector3[] route)
    {
        Vector3 sum = Vector3.Zero;
        foreach (Vector3 p in route) sum += p;
        return sum / route.Length;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private static float Walk(Random random) => WalkMin + random.NextSingle() * (WalkMax - WalkMin);

    private static float Run(Random random) => RunMin + random.NextSingle() * (RunMax - RunMin);
}
