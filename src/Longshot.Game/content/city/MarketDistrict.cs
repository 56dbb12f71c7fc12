/*
 * Lays out three neighbouring city blocks in fixed world coordinates, with +z as north. A caller
 * asks Claims whether a block belongs here and then passes it to Build, which picks the method for
 * that block. Each of those methods adds the ground and props to the shared CityDraft first, then
 * registers named spots and walking routes. Spots and routes repeat the props' coordinates as
 * literals, so moving a prop means moving its spot and the routes that pass it as well.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 0's district, north of the market nest: a paved square with a fountain, benches, trees, a kiosk, a café
/// terrace and a bus stop; a car park and shops around it; an alley through the block to the east.
/// </summary>
internal static class MarketDistrict
{
    /// <summary>
    /// The name and the contract number 0 are repeated in NestBuildings.CreateNests for the market
    /// nest; keep the two places in step.
    /// </summary>
    public const string Name = "market";
    private const int Contract = 0;
    /// <summary>
    /// Corners are given as x0, z0, x1, z1. North shares this block's z = 120 edge and East its x =
    /// 70 edge, while NestBuildings.BlockA adjoins it at z = 60.
    /// </summary>
    public static readonly CityBlock Square = new(14f, 60f, 70f, 120f);
    public static readonly CityBlock North = new(14f, 120f, 70f, 180f);
    public static readonly CityBlock East = new(70f, 60f, 124f, 120f);

    /// <summary>
    /// The market nest's starting view is aimed at this same x and z, written out again in
    /// NestBuildings, so moving the fountain does not turn the nest.
    /// </summary>
    private static readonly Vector3 Fountain = new(42f, CityLayout.KerbY, 92f);

    public static bool Claims(CityBlock b) => b == Square || b == North || b == East;

    /// <summary>
    /// Any block other than Square and North is built as East, so call this only for a block that
    /// Claims accepts.
    /// </summary>
    public static void Build(CityDraft draft, CityBlock b)
    {
        if (b == Square) BuildSquare(draft);
        else if (b == North) BuildNorth(draft);
        else BuildEast(draft);
    }

    private static void BuildSquare(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, Square, CityMaterial.Plaza);
        SidewalkBuilder.Lamps(draft, Square, 20f);
        FountainProp.Build(draft, Fountain, 4.5f);
        for (int i = 0; i < 6; i++)
        {
            // Sine goes to x and cosine to z because yaw 0 points along +z. The added 180 degrees
            // turns each bench's yaw back towards the fountain: bench 1 stands due east at x =
            // 50.5 with yaw 270. The last yaw is 510, passed on unwrapped.
            float a = (30f + i * 60f) * MathF.PI / 180f;
            var at = Fountain + new Vector3(MathF.Sin(a) * 8.5f, 0f, MathF.Cos(a) * 8.5f);
            draft.Bench(Name, at, i * 60f + 30f + 180f);
        }
        // Corner trees in planters, kept to the north so the nest looks over the square's open south half.
        TreeProps.Tree(draft, new Vector3(25f, y, 110f), 7.5f, 1);
        TreeProps.Tree(draft, new Vector3(59f, y, 110f), 7f, 2);
        TreeProps.Tree(draft, new Vector3(25f, y, 70f), 6f, 3);
        StreetStructures.Kiosk(draft, new Vector3(58f, y, 80f), 180f, new Color(0.2f, 0.45f, 0.3f));
        StreetProps.Bin(draft, new Vector3(60.4f, y, 78.6f));
        // Two columns 3.2 m apart and two rows 3.5 m apart; the colour follows the column, and
        // each table is turned 20 degrees more than the last.
        for (int i = 0; i < 4; i++)
            StreetStructures.CafeTable(draft, new Vector3(26f + (i % 2) * 3.2f, y, 99f + (i / 2) * 3.5f), i * 20f,
                i % 2 == 0 ? new Color(0.75f, 0.15f, 0.12f) : new Color(0.95f, 0.92f, 0.85f));
        StreetProps.Planter(draft, new Vector3(31.5f, y, 96f), 1.2f);
        StreetStructures.BusStop(draft, new Vector3(64.6f, y, 100f), 90f);
        StreetStructures.LowWall(draft, new Vector3(48f, y, 74f), 0f, 10f, 0.8f);

        draft.Place(Name, "fountain", CitySpotKind.Square, Fountain + new Vector3(0f, 0f, -6f));
        draft.Place(Name, "square bench", CitySpotKind.Square, new Vector3(34f, y, 87f));
        draft.Place(Name, "cafe terrace", CitySpotKind.Terrace, new Vector3(28f, y, 97f));
        draft.Place(Name, "kiosk", CitySpotKind.Kiosk, new Vector3(58f, y, 77.6f));
        draft.Place(Name, "bus stop", CitySpotKind.BusStop, new Vector3(65.6f, y, 96.4f));
        // This spot lies on the block's edge at road height, unlike the others in the square,
        // which stand at kerb height.
        draft.Place(Name, "crossing", CitySpotKind.Sidewalk, new Vector3(14f, CityLayout.RoadY, 114f));
        draft.Place(Name, "low wall", CitySpotKind.Square, new Vector3(48f, y, 76f));

        // The 6.5 m circle runs between the 4.5 m basin and the benches at 8.5 m; a change to
        // either radius must leave room for it.
        draft.Route("market_fountain_loop", CityRouteKind.Walk, WalkPaths.Circle(Fountain, 6.5f, 10), Contract);
        draft.Route("market_square_loop", CityRouteKind.Walk, WalkPaths.Rectangle(23f, 68f, 61f, 112f, y), Contract);
        // Starts on the café terrace spot and ends on the bus stop spot registered above.
        draft.Route("market_cafe_to_bus", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(28f, y, 97f), new Vector3(30f, y, 80f), new Vector3(52f, y, 82f), new Vector3(62f, y, 90f), new Vector3(65.6f, y, 96.4f)), Contract);
        draft.Route("market_sidewalk_west", CityRouteKind.Walk, WalkPaths.OutAndBack(1.2f,
            new Vector3(19.5f, y, 64f), new Vector3(19.5f, y, 90f), new Vector3(19.5f, y, 116f)), Contract);
        draft.Route("market_kiosk_stroll", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(58f, y, 77.6f), new Vector3(48f, y, 78f), new Vector3(38f, y, 80f), new Vector3(30f, y, 88f)), Contract);
    }

    /// <summary>A small car park on the square's north side, shops behind it.</summary>
    private static void BuildNorth(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, North, CityMaterial.Asphalt);
        SidewalkBuilder.Lamps(draft, North, 22f);
        var min = new Vector3(24f, y, 129f);
        ParkedCars.BayLines(draft, min, 14);
        // The first car stands half a 2.5 m bay in from the corner. Fourteen bays end at x = 24 +
        // 35 = 59, so the walking route below rounds the row at x = 61.5. The bay count here must
        // match the one given to BayLines.
        ParkedCars.Row(draft, min + new Vector3(1.25f, 0f, 2.5f), new Vector3(2.5f, 0, 0), 14, 0f, 31, 0.55f);
        BlockFiller.Buildings(draft, North, North.InnerX0, 148f, North.InnerX1, North.InnerZ1);
        draft.Place(Name, "car park", CitySpotKind.CarPark, new Vector3(40f, y, 137.5f));
        draft.Route("market_car_park", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(24f, y, 137f), new Vector3(40f, y, 137.5f), new Vector3(61f, y, 137f), new Vector3(61.5f, y, 128f)), Contract);
    }

    /// <summary>The block east of the square, cut by an alley from its west side.</summary>
    private static void BuildEast(CityDraft draft)
    {
        float y = CityLayout.KerbY;
        SidewalkBuilder.Ring(draft, East, CityMaterial.Concrete);
        SidewalkBuilder.Lamps(draft, East, 22f);
        // This row of buildings stops at z = 78 and the next starts at 82, which leaves the 4 m
        // alley. The bins at z = 78.6 hug its south wall, and the route at z = 80.6 passes 2 m
        // north of them.
        BlockFiller.Buildings(draft, East, East.InnerX0, East.InnerZ0, East.InnerX1, 78f);
        BlockFiller.Buildings(draft, East, East.InnerX0, 82f, East.InnerX1, East.InnerZ1);
        for (int i = 0; i < 3; i++) StreetProps.Bin(draft, new Vector3(85f + i * 9f, y, 78.6f));
        draft.Place(Name, "alley mouth", CitySpotKind.Alley, new Vector3(77.5f, y, 80f));
        draft.Place(Name, "shop doorway", CitySpotKind.Doorway, new Vector3(77.6f, y, 96f));
        draft.Route("market_alley", CityRouteKind.Walk, WalkPaths.OutAndBack(1.5f,
            new Vector3(75f, y, 80.6f), new Vector3(90f, y, 80.6f), new Vector3(112f, y, 80.6f)), Contract);
    }
}
