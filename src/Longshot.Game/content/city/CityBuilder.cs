namespace Longshot.Game;

/// <summary>
/// Builds the one city map that all three contracts share: roads and traffic loops, every block, the three nest
/// buildings and their districts, the outskirts. Static geometry is merged per district cell and material; every
/// solid gets its own box collider tagged "scene" under "City/Colliders".
/// </summary>
public static class CityBuilder
{
    public const string RootName = "City";
    public const string SceneTag = "scene";

    // Planned once per run, off the main thread when the warm-up gets to it first: both scenes build the same
    // city, so they share its meshes (which then stay on the card from the menu to the mission).
    private static readonly Lazy<CityPlan> _shared = new(MakePlan);

    /// <summary>Builds the city into the world under <paramref name="parent"/> and returns its layout.</summary>
    public static CityLayout Build(World world, Transform? parent = null)
    {
        var plan = _shared.Value;
        SceneObject root = world.CreateObject(RootName, parent);
        var statics = world.CreateObject("Static", root.Transform).Transform;
        foreach ((Mesh mesh, CityMaterial material) in plan.Meshes)
            world.CreateObject(mesh.Name, statics).AddComponent(new MeshRenderer(mesh, CityMaterials.Get(material)));
        CityColliders.Create(world, world.CreateObject("Colliders", root.Transform).Transform, plan.Solids);
        return plan.Layout;
    }

    /// <summary>The layout alone, without building anything into a world (for planning missions and for tests).</summary>
    public static CityLayout PlanLayout() => _shared.Value.Layout;

    /// <summary>Plans the city now (the warm-up calls this on a worker thread, and paints the materials on others).</summary>
    public static void Prepare() => _ = _shared.Value;

    private static CityPlan MakePlan()
    {
        (CityDraft draft, List<SniperNest> nests) = Plan();
        return new CityPlan(draft.Meshes.Finish(), draft.Solids, draft.ToLayout(nests));
    }

    private static (CityDraft, List<SniperNest>) Plan()
    {
        var draft = new CityDraft();
        List<SniperNest> nests = NestBuildings.CreateNests();
        RoadBuilder.Build(draft);
        foreach (CityBlock block in CityBlock.All())
        {
            if (NestBuildings.Claims(block)) NestBuildings.Build(draft, block);
            else if (MarketDistrict.Claims(block)) MarketDistrict.Build(draft, block);
            else if (ParkDistrict.Claims(block)) ParkDistrict.Build(draft, block);
            else if (DowntownDistrict.Claims(block)) DowntownDistrict.Build(draft, block);
            else
            {
                BlockFiller.Fill(draft, block);
                SidewalkBuilder.Lamps(draft, block, 24f);
                SidewalkBuilder.Trees(draft, block, (int)(block.X0 * 3f + block.Z0));
            }
        }
        OutskirtsBuilder.Build(draft);
        SightLines.Clear(draft, nests);
        foreach (BuildingPlan building in draft.Buildings) BuildingMaker.Add(draft, building);
        return (draft, nests);
    }

    private sealed record CityPlan(List<(Mesh Mesh, CityMaterial Material)> Meshes, List<CityBox> Solids, CityLayout Layout);
}
