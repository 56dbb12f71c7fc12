using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 1's district, south of the park nest: a park over two blocks with a path ring and cross paths, a pond,
/// a small fountain, benches, a playground, a gazebo, trees, a hot-dog kiosk and a bus stop on its east side.
/// </summary>
internal static class ParkDistrict
{
    public const string Name = "park";
    private const int Contract = 1;
    public static readonly CityBlock Park = new(124f, -190f, 190f, -70f);

    private static readonly Vector3 PondCentre = new(168f, CityLayout.KerbY, -150f);
    private static readonly Vector3 FountainCentre = new(157f, CityLayout.KerbY, -130f);

    public static bool Claims(CityBlock b) => b == Park;

    public static void Build(CityDraft draft, CityBlock b)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, b, CityMaterial.Grass);
        SidewalkBuilder.Lamps(draft, b, 24f);
        float x0 = b.InnerX0, x1 = b.InnerX1, z0 = b.InnerZ0, z1 = b.InnerZ1;
        // Ring path 3 m inside the edge, and two cross paths meeting at the fountain.
        ParkProps.Path(draft, x0 + 3f, z0 + 3f, x1 - 3f, z0 + 6f);
        ParkProps.Path(draft, x0 + 3f, z1 - 6f, x1 - 3f, z1 - 3f);
        ParkProps.Path(draft, x0 + 3f, z0 + 6f, x0 + 6f, z1 - 6f);
        ParkProps.Path(draft, x1 - 6f, z0 + 6f, x1 - 3f, z1 - 6f);
        ParkProps.Path(draft, 155f, z0, 159f, z1);
        ParkProps.Path(draft, x0, -132f, x1, -128f);
        // A low wall round the park with gaps for the paths: seat height, it hides nobody standing.
        WallWithGap(draft, x0, z1 - 0.3f, x1, 157f, 0f);
        WallWithGap(draft, x0, z0 + 0.3f, x1, 157f, 0f);
        WallWithGap(draft, z0, x0 + 0.3f, z1, -130f, 90f);
        WallWithGap(draft, z0, x1 - 0.3f, z1, -130f, 90f);

        FountainProp.Build(draft, FountainCentre, 3f);
        ParkProps.Pond(draft, PondCentre, 7f);
        ParkProps.Playground(draft, new Vector3(141f, y, -118f), 0f);
        ParkProps.Gazebo(draft, new Vector3(174f, y, -168f));
        StreetStructures.Kiosk(draft, new Vector3(165f, y, -96f), 0f, new Color(0.75f, 0.2f, 0.15f));
        StreetStructures.BusStop(draft, new Vector3(184.2f, y, -110f), 90f);

        draft.Bench(Name, new Vector3(150f, y, -101.5f), 0f);
        draft.Bench(Name, new Vector3(162.5f, y, -112f), 270f);
        draft.Bench(Name, new Vector3(166f, y, -138.2f), 180f);
        draft.Bench(Name, new Vector3(150f, y, -158f), 90f);
        draft.Bench(Name, new Vector3(140f, y, -175.8f), 180f);
        StreetProps.Bin(draft, new Vector3(153.5f, y, -101.8f));

        // Trees stand off the nest's sight lines: along the west and east edges and in the far south-west.
        (float x, float z, float h)[] trees =
        {
            (134f, -84f, 7f), (134f, -96f, 8f), (134f, -140f, 7.5f), (134f, -152f, 8.5f), (134f, -164f, 7f),
            (180f, -84f, 7.5f), (180f, -124f, 8f), (180f, -136f, 7f), (180f, -150f, 8f), (147f, -168f, 6.5f),
            (141f, -146f, 6.5f), (176f, -104f, 6f), (163f, -178f, 7f),
        };
        for (int i = 0; i < trees.Length; i++) TreeProps.Tree(draft, new Vector3(trees[i].x, y, trees[i].z), trees[i].h, 100 + i);
        TreeProps.Hedge(draft, new Vector3(149f, y, -140f), 90f, 8f);

        draft.Place(Name, "park bench", CitySpotKind.Park, new Vector3(150f, y, -100.6f));
        draft.Place(Name, "playground", CitySpotKind.Park, new Vector3(143f, y, -115.5f));
        draft.Place(Name, "park fountain", CitySpotKind.Park, FountainCentre + new Vector3(0f, 0f, 4.5f));
        draft.Place(Name, "pond", CitySpotKind.Park, PondCentre + new Vector3(-3f, 0f, 8.6f));
        draft.Place(Name, "gazebo", CitySpotKind.Park, new Vector3(172f, y, -163.5f));
        draft.Place(Name, "park gate", CitySpotKind.Park, new Vector3(157f, y, z0 + 1.5f));
        draft.Place(Name, "hot dog stand", CitySpotKind.Kiosk, new Vector3(165f, y, -94.6f));
        draft.Place(Name, "bus stop", CitySpotKind.BusStop, new Vector3(185.4f, y, -106.4f));
        draft.Place(Name, "park path", CitySpotKind.Park, new Vector3(157f, y, -160f));

        draft.Route("park_ring", CityRouteKind.Walk, WalkPaths.Rectangle(x0 + 4.5f, z0 + 4.5f, x1 - 4.5f, z1 - 4.5f, y + 0.02f), Contract);
        draft.Route("park_cross_north_south", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(157f, y, z1 - 1f), new Vector3(157f, y, -124f), new Vector3(161f, y, -130f), new Vector3(157f, y, -136f), new Vector3(157f, y, z0 + 1.5f)), Contract);
        draft.Route("park_pond_loop", CityRouteKind.Walk, WalkPaths.Circle(PondCentre, 9.5f, 12), Contract);
        draft.Route("park_fountain_loop", CityRouteKind.Walk, WalkPaths.Circle(FountainCentre, 5f, 8), Contract);
        draft.Route("park_bench_stroll", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(140f, y, -99.4f), new Vector3(150f, y, -99.4f), new Vector3(165f, y, -93.6f), new Vector3(178f, y, -91f)), Contract);
        draft.Route("park_sidewalk_east", CityRouteKind.Walk, WalkPaths.OutAndBack(1.2f,
            new Vector3(185.6f, y, -78f), new Vector3(185.6f, y, -106.4f), new Vector3(185.6f, y, -150f), new Vector3(185.6f, y, -182f)), Contract);
    }

    /// <summary>A 0.6 m wall from <paramref name="from"/> to <paramref name="to"/> at <paramref name="line"/>, with a 6 m gate at <paramref name="gate"/>.</summary>
    private static void WallWithGap(CityDraft draft, float from, float line, float to, float gate, float yaw)
    {
        float y = CityLayout.KerbY;
        float a0 = from, a1 = gate - 3f, b0 = gate + 3f, b1 = to;
        foreach ((float s, float e) in new[] { (a0, a1), (b0, b1) })
        {
            float mid = (s + e) * 0.5f;
            Vector3 at = yaw == 0f ? new Vector3(mid, y, line) : new Vector3(line, y, mid);
            StreetStructures.LowWall(draft, at, yaw, e - s, 0.6f);
        }
    }
}
