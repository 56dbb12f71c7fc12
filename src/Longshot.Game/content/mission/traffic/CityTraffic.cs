using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The traffic of one contract: the lane loops best seen from its nest that never cross each other, a few cars on
/// each, spaced round the loop, and the road they drive on. Everything goes under the contract's shared group, so
/// it runs in every mission of the contract.
/// </summary>
public static class CityTraffic
{
    public const string RootName = "Traffic";

    /// <summary>Radius of a rounded lane corner: at town speeds a car turns it well inside its grip.</summary>
    public const float CornerRadius = 8f;

    /// <summary>About this far between the nodes of a rounded corner.</summary>
    public const float CornerSpacing = 3f;

    private const int MaxLoops = 3;
    private const int MaxCarsPerLoop = 3;
    private const float MetresPerCar = 80f;
    private const float ViewRange = 420f;

    /// <summary>Two lanes closer than this somewhere would put cars into each other at a junction.</summary>
    private const float LaneClearance = 3f;

    /// <summary>Half a car's width, a person's and a little room: a walking route closer than this to a lane is in the cars' way.</summary>
    public const float WalkClearance = 1.8f;

    private static readonly Color RouteColor = new(1f, 0.8f, 0.1f);
    private static readonly CarShape[] Shapes = { CarShape.Sedan, CarShape.Hatchback, CarShape.Sedan, CarShape.Van, CarShape.Taxi, CarShape.Hatchback, CarShape.Police };

    /// <summary>Builds the traffic on <paramref name="lanes"/> (see <see cref="ChooseLanes"/>) under the contract's group; returns each lane's cars.</summary>
    public static List<SceneObject>[] Build(World world, Transform contractGroup, List<Vector3[]> lanes, int contract)
    {
        var carsOf = new List<SceneObject>[lanes.Count];
        var root = world.CreateObject(RootName, contractGroup);
        Road(world, root.Transform);
        var random = new Random(7919 * (contract + 1));
        int carIndex = 0;
        for (int l = 0; l < lanes.Count; l++)
        {
            Vector3[] lane = lanes[l];
            carsOf[l] = new List<SceneObject>();
            var route = TrafficRoute.Build(world, root.Transform, new CityRoute($"c{contract}_{carIndex}", CityRouteKind.Traffic, lane), RouteColor);
            float length = new CityRoute("", CityRouteKind.Traffic, lane).Length;
            int cars = Math.Clamp((int)(length / MetresPerCar), 1, MaxCarsPerLoop);
            float speed = 22f + random.Next(0, 6);
            for (int k = 0; k < cars; k++)
            {
                var shape = Shapes[random.Next(Shapes.Length)];
                var paint = CarModel.Paints[random.Next(CarModel.Paints.Length)];
                // One speed per loop keeps the spacing, so cars on a loop never catch each other up.
                carsOf[l].Add(TrafficCar.Build(world, root.Transform, shape, paint, route, k * lane.Length / cars, speed).Object);
                carIndex++;
            }
        }
        return carsOf;
    }

    /// <summary>The road surface the wheels stand on: one flat box over the whole street grid, its top at road height.</summary>
    private static void Road(World world, Transform parent)
    {
        var road = world.CreateObject("Road", parent);
        road.Tag = CityBuilder.SceneTag;
        float x0 = RoadGrid.MinX - 10f, x1 = RoadGrid.MaxX + 10f, z0 = RoadGrid.MinZ - 10f, z1 = RoadGrid.MaxZ + 10f;
        road.Transform.Position = new Vector3((x0 + x1) * 0.5f, CityLayout.RoadY - 0.5f, (z0 + z1) * 0.5f);
        road.AddComponent(new BoxCollider { Size = new Vector3(x1 - x0, 1f, z1 - z0) });
    }

    /// <summary>The rounded lane loops with the most nodes in sight of the nest, none crossing another.</summary>
    public static List<Vector3[]> ChooseLanes(CityLayout layout, SniperNest nest)
    {
        var scored = new List<(int Seen, Vector3[] Lane)>();
        foreach (CityRoute route in layout.TrafficRoutes)
        {
            var lane = LaneCorners.Round(route.Nodes, CornerRadius, CornerSpacing);
            int seen = 0;
            foreach (Vector3 node in lane)
            {
                Vector3 roof = node + new Vector3(0f, 1.4f, 0f);
                if (Vector3.Distance(nest.Eye, roof) <= ViewRange && layout.HasLineOfSight(nest.Eye, roof)) seen++;
            }
            if (seen > 0) scored.Add((seen, lane));
        }
        scored.Sort((a, b) => b.Seen.CompareTo(a.Seen));
        var chosen = new List<Vector3[]>();
        foreach (var (_, lane) in scored)
        {
            if (chosen.Count == MaxLoops) break;
            bool clear = true;
            foreach (var other in chosen) clear &= !LanesMeet(lane, other);
            if (clear) chosen.Add(lane);
        }
        return chosen;
    }

    /// <summary>Whether a person walking <paramref name="walk"/> (a loop, or a single spot) would be in the cars' way on <paramref name="lane"/>.</summary>
    public static bool InTheWay(Vector3[] lane, Vector3[] walk) => Meet(lane, walk, WalkClearance);

    private static bool LanesMeet(Vector3[] a, Vector3[] b) => Meet(a, b, LaneClearance);

    private static bool Meet(Vector3[] a, Vector3[] b, float clearance)
    {
        for (int i = 0; i < a.Length; i++)
            for (int j = 0; j < b.Length; j++)
                if (Gaps.FlatSegments(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length]) < clearance) return true;
        return false;
    }
}
