using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The three nest buildings and the rest of their blocks. Each nest roof is at the player position's height less
/// one metre, with its 0.9 m parapet just in front of the player on the side that faces the district.
/// </summary>
internal static class NestBuildings
{
    public static readonly CityBlock BlockA = new(14f, -10f, 70f, 60f);
    public static readonly CityBlock BlockB = new(124f, -70f, 190f, -10f);
    public static readonly CityBlock BlockC = new(-40f, -10f, 14f, 60f);

    public static bool Claims(CityBlock b) => b == BlockA || b == BlockB || b == BlockC;

    public static List<SniperNest> CreateNests() => new()
    {
        Nest(0, "market", new Vector3(40f, 15f, 16f), new Vector3(42f, 0f, 92f)),
        Nest(1, "park", new Vector3(139f, 15f, -31f), new Vector3(157f, 0f, -132f)),
        Nest(2, "downtown", new Vector3(-12f, 43f, 47f), new Vector3(-128f, 0f, 145f)),
    };

    public static void Build(CityDraft draft, CityBlock b)
    {
        SidewalkBuilder.Ring(draft, b, CityMaterial.Concrete);
        SidewalkBuilder.Lamps(draft, b, 22f);
        if (b == BlockA) BuildA(draft);
        else if (b == BlockB) BuildB(draft);
        else BuildC(draft);
    }

    /// <summary>Market nest: flats over shops, roof at 14, the player 2 m from the north parapet; a car park to the north.</summary>
    private static void BuildA(CityDraft draft)
    {
        Nest(draft, new BuildingPlan("nest_market", 24f, -3f, 44f, 18f, 14f - CityLayout.KerbY, CityMaterial.FacadeResidential, true,
            new Color(1f, 0.9f, 0.8f), 501, RoofClutter: false), new Vector3(40f, 14f, 16f), 0f);
        draft.Buildings.Add(new BuildingPlan("building_market_east", 47f, -3f, 63f, 18f, 22f, CityMaterial.FacadeOffice, true, new Color(0.9f, 0.93f, 0.97f), 502));
        draft.Buildings.Add(new BuildingPlan("building_market_west", 21f, 21f, 27f, 40f, 7f, CityMaterial.FacadeBrick, true, Color.White, 503));
        // The car park between the nest and the street: low enough to see over.
        var min = new Vector3(29f, CityLayout.KerbY, 24f);
        ParkedCars.BayLines(draft, min, 13);
        ParkedCars.Row(draft, min + new Vector3(1.25f, 0f, 2.5f), new Vector3(2.5f, 0, 0), 13, 0f, 11);
        ParkedCars.BayLines(draft, min + new Vector3(0, 0, 13f), 13);
        ParkedCars.Row(draft, min + new Vector3(1.25f, 0f, 15.5f), new Vector3(2.5f, 0, 0), 13, 180f, 12);
        StreetStructures.LowWall(draft, new Vector3(42f, CityLayout.KerbY, 52.5f), 0f, 40f, 0.7f);
    }

    /// <summary>Park nest: brick over shops, roof at 14, the player 2 m from the south parapet; offices east, a row of shops south.</summary>
    private static void BuildB(CityDraft draft)
    {
        Nest(draft, new BuildingPlan("nest_park", 131f, -33f, 149f, -17f, 14f - CityLayout.KerbY, CityMaterial.FacadeBrick, true,
            Color.White, 511, RoofClutter: false), new Vector3(139f, 14f, -31f), 180f);
        draft.Buildings.Add(new BuildingPlan("building_park_offices", 153f, -40f, 183f, -17f, 22f, CityMaterial.FacadeOffice, true, new Color(0.85f, 0.9f, 0.96f), 512));
        draft.Buildings.Add(new BuildingPlan("building_park_shops", 131f, -63f, 183f, -52f, FacadeTextures.ShopHeight + 0.4f, CityMaterial.FacadeResidential, true,
            new Color(0.95f, 0.9f, 0.85f), 513, RoofClutter: false));
        var min = new Vector3(134f, CityLayout.KerbY, -48.5f);
        ParkedCars.BayLines(draft, min, 18);
        ParkedCars.Row(draft, min + new Vector3(1.25f, 0f, 2.5f), new Vector3(2.5f, 0, 0), 18, 180f, 21, 0.5f);
    }

    /// <summary>Downtown nest: a 42 m office tower, the player 2 m inside its north-west corner; mid-rise around it.</summary>
    private static void BuildC(CityDraft draft)
    {
        Nest(draft, new BuildingPlan("nest_downtown", -14f, 33f, 2f, 49f, 42f - CityLayout.KerbY, CityMaterial.FacadeOffice, true,
            new Color(0.92f, 0.95f, 1f), 521, 0.3f, RoofClutter: false), new Vector3(-12f, 42f, 47f), 315f);
        draft.Buildings.Add(new BuildingPlan("building_tower_west", -33f, -3f, -18f, 29f, 25f, CityMaterial.FacadeOffice, true, Color.White, 522));
        draft.Buildings.Add(new BuildingPlan("building_tower_south", -14f, -3f, 7f, 28f, 19f, CityMaterial.FacadeBrick, true, Color.White, 523));
        draft.Buildings.Add(new BuildingPlan("building_tower_corner", -33f, 33f, -18f, 53f, 10f, CityMaterial.FacadeResidential, true, new Color(0.95f, 0.88f, 0.8f), 524));
    }

    /// <summary>The nest building itself, with roof dressing behind the player (away from the view).</summary>
    private static void Nest(CityDraft draft, BuildingPlan plan, Vector3 standing, float facingYaw)
    {
        // The player stands on its roof: it is never lowered to clear a view.
        draft.Buildings.Add(plan with { KeepHeight = true });
        var behind = new PropFrame(draft, standing, facingYaw);
        var grey = new Color(0.6f, 0.61f, 0.62f);
        behind.Box(CityMaterial.Painted, new Vector3(2.5f, 0.55f, -4.5f), new Vector3(1.8f, 1.1f, 1.3f), grey, "nest_ac");
        behind.Box(CityMaterial.Painted, new Vector3(-2.2f, 0.3f, -2.5f), new Vector3(0.8f, 0.6f, 0.8f), new Color(0.45f, 0.36f, 0.24f), "nest_crate");
        behind.Box(CityMaterial.Painted, new Vector3(-2.2f, 0.75f, -2.5f), new Vector3(0.6f, 0.3f, 0.6f), new Color(0.4f, 0.32f, 0.2f));
        behind.Cylinder(CityMaterial.Painted, new Vector3(3f, 2f, -6f), 0.04f, 0.03f, 4f, 5, new Color(0.3f, 0.3f, 0.3f));
        behind.Box(CityMaterial.Concrete, new Vector3(-1f, 1.3f, -7.5f), new Vector3(3f, 2.6f, 3f), grey, "nest_stairs");
    }

    private static SniperNest Nest(int contract, string district, Vector3 position, Vector3 lookAt)
    {
        Vector3 d = lookAt - position;
        float yaw = MathUtil.Wrap360(MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg);
        return new SniperNest(contract, district, position, yaw);
    }
}
