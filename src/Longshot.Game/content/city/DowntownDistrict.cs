/*
 * Lays out the four downtown blocks that belong to contract 2 by writing geometry, solids, named
 * places and walking routes into the shared CityDraft. CityBuilder asks Claims about a block and
 * then passes it to Build, which sends it to one private builder. Nothing here returns data:
 * CityDraft.ToLayout later ties places and bench seats to a nest by the district name, and walking
 * routes by the contract number. Positions are mostly fixed world coordinates in metres, so moving
 * a block means moving its props, places and routes too.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 2's district, far to the north-west of the tower nest among the office towers: a plaza with a statue,
/// trees in planters, a café terrace, a newsstand and a metro entrance; a big car park south of it; an alley to its
/// east and shops to its west.
/// </summary>
internal static class DowntownDistrict
{
    /// <summary>
    /// ToLayout compares this string with each nest's District. If the two differ, nothing throws,
    /// but the nest gets none of these spots or seats.
    /// </summary>
    public const string Name = "downtown";
    /// <summary>
    /// Given to each route below, because ToLayout lists a walking route only under the nest with
    /// the same contract number.
    /// </summary>
    private const int Contract = 2;
    /// <summary>
    /// These corners must equal the ones CityBlock.All makes from the road grid, as record equality
    /// compares all four floats exactly. If a grid line moves, Claims turns false and the block is
    /// no longer built here, without an error.
    /// </summary>
    public static readonly CityBlock Plaza = new(-160f, 120f, -100f, 180f);
    public static readonly CityBlock CarPark = new(-160f, 60f, -100f, 120f);
    public static readonly CityBlock AlleyBlock = new(-100f, 120f, -40f, 180f);
    public static readonly CityBlock WestBlock = new(-220f, 120f, -160f, 180f);

    /// <summary>
    /// The centre of the plaza block at kerb height: x is (-160 - 100) / 2 = -130 and z is (120 +
    /// 180) / 2 = 150. The benches and the statue loop are placed from it.
    /// </summary>
    private static readonly Vector3 Statue = new(-130f, CityLayout.KerbY, 150f);

    public static bool Claims(CityBlock b) => b == Plaza || b == CarPark || b == AlleyBlock || b == WestBlock;

    /// <summary>
    /// Call only for a block that Claims accepts, since the last branch builds the west block for
    /// whatever is left.
    /// </summary>
    public static void Build(CityDraft draft, CityBlock b)
    {
        if (b == Plaza) BuildPlaza(draft);
        else if (b == CarPark) BuildCarPark(draft);
        else if (b == AlleyBlock) BuildAlleyBlock(draft);
        else BuildWestBlock(draft);
    }

    private static void BuildPlaza(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, Plaza, CityMaterial.Plaza);
        SidewalkBuilder.Lamps(draft, Plaza, 20f);
        StreetStructures.Statue(draft, Statue, 135f);
        // Four benches stand 6 m from the statue on the diagonals, each turned 180 degrees from
        // its own bearing so that it faces inwards. For i = 0 the offset is about (4.24, 4.24) and
        // the yaw 225, whose forward vector is (-0.71, -0.71). The walking loop of radius 9 passes
        // outside them.
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + i * 90f) * MathF.PI / 180f;
            draft.Bench(Name, Statue + new Vector3(MathF.Sin(a) * 6f, 0f, MathF.Cos(a) * 6f), i * 90f + 45f + 180f);
        }
        // Planted trees in two rows along the north and west sides.
        for (int i = 0; i < 4; i++)
        {
            TreeProps.Tree(draft, new Vector3(-148f + i * 11f, y, 169f), 7f, 200 + i);
            StreetProps.Planter(draft, new Vector3(-148f + i * 11f, y, 169f), 1.6f);
        }
        for (int i = 0; i < 3; i++) TreeProps.Tree(draft, new Vector3(-149f, y, 157f - i * 11f), 6.5f, 210 + i);
        // A two by two grid: i % 2 picks the column and the colour, i / 2 the row. Table 3 stands
        // at x = -112.6, z = 163.5.
        for (int i = 0; i < 4; i++)
            StreetStructures.CafeTable(draft, new Vector3(-116f + (i % 2) * 3.4f, y, 160f + (i / 2) * 3.5f), i * 25f,
                i % 2 == 0 ? new Color(0.2f, 0.35f, 0.6f) : new Color(0.95f, 0.92f, 0.85f));
        StreetStructures.Kiosk(draft, new Vector3(-113f, y, 133f), 130f, new Color(0.2f, 0.3f, 0.5f));
        MetroEntrance(draft, new Vector3(-143f, y, 134f));
        for (int i = 0; i < 6; i++) StreetProps.Bollard(draft, new Vector3(-152f + i * 8f, y, 127.8f));

        // A name may occur once per district, or Place throws; route names must be unique across
        // the whole city, because they are dictionary keys.
        draft.Place(Name, "plaza statue", CitySpotKind.Plaza, Statue + new Vector3(3f, 0f, -3.5f));
        draft.Place(Name, "cafe terrace", CitySpotKind.Terrace, new Vector3(-114.5f, y, 158f));
        draft.Place(Name, "newsstand", CitySpotKind.Kiosk, new Vector3(-111.1f, y, 131.4f));
        draft.Place(Name, "metro entrance", CitySpotKind.Plaza, new Vector3(-143f, y, 129f));
        draft.Place(Name, "plaza corner", CitySpotKind.Plaza, new Vector3(-110f, y, 172f));

        draft.Route("downtown_statue_loop", CityRouteKind.Walk, WalkPaths.Circle(Statue, 9f, 12), Contract);
        draft.Route("downtown_plaza_loop", CityRouteKind.Walk, WalkPaths.Rectangle(-152f, 129f, -108f, 171f, y), Contract);
        draft.Route("downtown_metro_to_cafe", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(-143f, y, 128.6f), new Vector3(-136f, y, 130f), new Vector3(-128f, y, 140f), new Vector3(-120f, y, 148f), new Vector3(-114.5f, y, 158f)), Contract);
    }

    /// <summary>Stairs down under a glass canopy with a sign, walled on three sides.</summary>
    private static void MetroEntrance(CityDraft draft, Vector3 at)
    {
        var f = new PropFrame(draft, at, 0f);
        var stone = new Color(0.75f, 0.74f, 0.7f);
        // Each wall's centre is at half its height, so it stands on the ground. The back wall is
        // 3.5 wide to reach the outer faces of the side walls (3.2 + 0.3). The -z side stays open,
        // and the metro place and route start lie on that side.
        f.Box(CityMaterial.Concrete, new Vector3(-1.6f, 0.55f, 0), new Vector3(0.3f, 1.1f, 6f), stone, "metro_wall");
        f.Box(CityMaterial.Concrete, new Vector3(1.6f, 0.55f, 0), new Vector3(0.3f, 1.1f, 6f), stone, "metro_wall");
        f.Box(CityMaterial.Concrete, new Vector3(0, 0.55f, 3f), new Vector3(3.5f, 1.1f, 0.3f), stone, "metro_wall");
        // The stairwell reads as a dark opening with lighter step edges going down into it.
        f.Box(CityMaterial.Painted, new Vector3(0, 0.01f, 0), new Vector3(2.9f, 0.02f, 5.6f), new Color(0.08f, 0.08f, 0.09f));
        // The dark slab's top is at 0.02 and each strip spans 0.02 to 0.03, so the strips show
        // above it. They run from z = 2.2 to -1.8 while the grey falls from 0.3 to 0.1.
        for (int s = 0; s < 6; s++)
            f.Box(CityMaterial.Painted, new Vector3(0, 0.025f, 2.2f - s * 0.8f), new Vector3(2.8f, 0.01f, 0.08f), new Color(0.3f - s * 0.04f, 0.3f - s * 0.04f, 0.3f - s * 0.04f));
        f.Box(CityMaterial.Painted, new Vector3(0, 2.6f, 0.5f), new Vector3(3.6f, 0.1f, 5f), new Color(0.55f, 0.68f, 0.74f), "metro_canopy");
        // The post spans 1.1 to 2.6 in height, so it stands on top of the side wall and carries
        // the sign.
        f.Box(CityMaterial.Painted, new Vector3(-1.6f, 1.85f, -2.8f), new Vector3(0.1f, 1.5f, 0.1f), new Color(0.3f, 0.3f, 0.3f));
        f.Box(CityMaterial.Painted, new Vector3(-1.6f, 2.7f, -2.8f), new Vector3(0.6f, 0.6f, 0.08f), new Color(0.85f, 0.15f, 0.12f));
    }

    private static void BuildCarPark(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, CarPark, CityMaterial.Asphalt);
        SidewalkBuilder.Lamps(draft, CarPark, 22f);
        // Rows start at z = 70, 81, 92 and 103. Sixteen bays of 2.5 m fill x = -150 to -110, and
        // the 1.25 shift puts the first car in the middle of its bay, at x = -148.75.
        for (int row = 0; row < 4; row++)
        {
            var min = new Vector3(-150f, y, 70f + row * 11f);
            ParkedCars.BayLines(draft, min, 16);
            ParkedCars.Row(draft, min + new Vector3(1.25f, 0f, 2.5f), new Vector3(2.5f, 0, 0), 16, row % 2 == 0 ? 0f : 180f, 40 + row, 0.6f);
        }
        var booth = new PropFrame(draft, new Vector3(-109f, y, 68.5f), 270f);
        booth.Box(CityMaterial.Painted, new Vector3(0, 1.2f, 0), new Vector3(1.8f, 2.4f, 1.6f), new Color(0.85f, 0.8f, 0.3f), "parking_booth");
        booth.Box(CityMaterial.Painted, new Vector3(0, 2.5f, 0), new Vector3(2.2f, 0.15f, 2f), new Color(0.3f, 0.3f, 0.32f));
        StreetStructures.LowWall(draft, new Vector3(-130f, y, 113.5f), 0f, 40f, 0.7f);

        draft.Place(Name, "car park", CitySpotKind.CarPark, new Vector3(-128f, y, 89f));
        draft.Place(Name, "car park booth", CitySpotKind.CarPark, new Vector3(-107.4f, y, 69f));
        // The long legs at z = 78 and 89 depend on the 11 m row spacing above, so change them
        // together.
        draft.Route("downtown_car_park", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(-107.4f, y, 69f), new Vector3(-108.5f, y, 78f), new Vector3(-128f, y, 78f), new Vector3(-128f, y, 89f),
            new Vector3(-150f, y, 89f)), Contract);
    }

    /// <summary>The block east of the plaza: two rows of buildings with an alley between, and a bus stop on its west sidewalk.</summary>
    private static void BuildAlleyBlock(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        CityBlock b = AlleyBlock;
        SidewalkBuilder.Ring(draft, b, CityMaterial.Concrete);
        SidewalkBuilder.Lamps(draft, b, 22f);
        // The two building rows stop at z = 146 and resume at 150, and that 4 m gap is the alley.
        // The bins at 146.6 keep to its south side, leaving the route at 148.3 clear of them.
        BlockFiller.Buildings(draft, b, b.InnerX0, b.InnerZ0, b.InnerX1, 146f);
        BlockFiller.Buildings(draft, b, b.InnerX0, 150f, b.InnerX1, b.InnerZ1);
        for (int i = 0; i < 3; i++) StreetProps.Bin(draft, new Vector3(-60f - i * 10f, y, 146.6f));
        StreetStructures.BusStop(draft, new Vector3(-94.6f, y, 160f), 270f);

        draft.Place(Name, "alley mouth", CitySpotKind.Alley, new Vector3(-47.5f, y, 148f));
        draft.Place(Name, "bus stop", CitySpotKind.BusStop, new Vector3(-95.6f, y, 166.5f));
        draft.Route("downtown_alley", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(-45f, y, 148.3f), new Vector3(-60f, y, 148.3f), new Vector3(-90f, y, 148.3f)), Contract);
        draft.Route("downtown_sidewalk_bus", CityRouteKind.Walk, WalkPaths.OutAndBack(1.2f,
            new Vector3(-95.3f, y, 163.5f), new Vector3(-95.3f, y, 166.5f), new Vector3(-95.3f, y, 176f)), Contract);
    }

    /// <summary>Shops facing the plaza across the avenue; one doorway is a named spot.</summary>
    private static void BuildWestBlock(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, WestBlock, CityMaterial.Concrete);
        SidewalkBuilder.Lamps(draft, WestBlock, 22f);
        BlockFiller.Buildings(draft, WestBlock, WestBlock.InnerX0, WestBlock.InnerZ0, WestBlock.InnerX1, WestBlock.InnerZ1);
        // The doorway and the route beside it are fixed numbers, while the building area ends at
        // InnerX1, which follows the setback. Changing the setback would shift the shop fronts but
        // not these points.
        draft.Place(Name, "shop doorway", CitySpotKind.Doorway, new Vector3(-166.4f, y, 150f));
        draft.Route("downtown_sidewalk_west", CityRouteKind.Walk, WalkPaths.OutAndBack(1.2f,
            new Vector3(-165.5f, y, 124f), new Vector3(-165.5f, y, 150f), new Vector3(-165.5f, y, 176f)), Contract);
    }
}
