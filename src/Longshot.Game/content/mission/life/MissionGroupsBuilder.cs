namespace Longshot.Game;

/// <summary>
/// Builds the scene groups the mission controller switches on: one per contract (what every mission
/// of the contract shares) and one per mission, all switched off; a group's contents are built when it is first
/// switched on. A mission group holds its target
/// with its route and marker, and empty groups for the civilians, the failure volumes and the
/// enemies that the mission's crowd brings.
/// </summary>
public static class MissionGroupsBuilder
{
    public const string Target = "Target";
    public const string Civilians = "Civilians";
    public const string FailureZones = "FailureZones";
    public const string Enemies = "Enemies";

    /// <param name="markerSettings">The player's settings, whose marker choice the targets' markers follow; none keeps the arrow.</param>
    /// <param name="difficulty">Paces the targets and decides whether their markers show.</param>
    public static void Build(World world, CityLayout city, GamePlay game, IReadOnlyList<MissionContract> contracts, CityLife life,
        DesktopSettings? markerSettings = null, Difficulty difficulty = Difficulty.Standard)
    {
        var root = world.CreateObject("Missions");
        game.contract_head = new SceneObject[contracts.Count];
        var missions = new SceneObject[contracts.Count][];
        for (int c = 0; c < missions.Length; c++)
        {
            // The content's loading has matched every contract's length to its plans.
            var plans = MissionPlans.Plans(contracts[c]);
            var contract = Hidden(world, root, $"Contract {c + 1}");
            game.contract_head[c] = contract;
            int index = c;
            contract.BuildContentsWhenActive(head => life.BuildContract(world, head.Transform, index));
            missions[c] = new SceneObject[plans.Length];
            for (int m = 0; m < plans.Length; m++)
                missions[c][m] = MissionGroup(world, contract, city.Nest(c), plans[m], c, m, life, markerSettings, difficulty,
                    $"Contract {c + 1} Mission {m + 1}");
        }
        game.contract_1 = missions[0];
        game.contract_2 = missions[1];
        game.contract_3 = missions[2];
    }

    /// <summary>
    /// The group of a contract file's mission, beside the shipped ones and built like them from its nest's contract; call
    /// after <see cref="Build"/>. Its crowd is the one its nest's district brings for a shipped mission at its index.
    /// </summary>
    public static SceneObject BuildCustom(World world, CityLayout city, GamePlay game, CustomPlay custom, CityLife life,
        DesktopSettings? markerSettings = null, Difficulty difficulty = Difficulty.Standard)
    {
        int c = custom.Contract.Nest;
        return MissionGroup(world, game.contract_head[c], city.Nest(c), custom.Current.Plan, c, custom.Mission, life, markerSettings, difficulty,
            CustomGroupName, custom.Current.Briefing);
    }

    public const string CustomGroupName = "Custom Mission";

    /// <summary>
    /// A mission's group, checked now and built when it is first switched on: a scene plays one mission, so the
    /// others cost nothing unless a test or a later change switches them on.
    /// </summary>
    private static SceneObject MissionGroup(World world, SceneObject contract, SniperNest nest, MissionPlan plan, int c, int m, CityLife life,
        DesktopSettings? markerSettings, Difficulty difficulty, string name, string? briefing = null)
    {
        // Mission groups sit beside the contract's group, not in it, so each can be switched on alone.
        var group = Hidden(world, contract.Transform.Parent!.Object, name);
        var spot = nest.Spot(plan.Spot)
            ?? throw new ContentException($"mission {m + 1} of contract {c + 1}: the {nest.District} district has no place named '{plan.Spot}'");
        group.BuildContentsWhenActive(g =>
        {
            // The mission's crowd keeps clear of its contract's traffic, so that is built first.
            life.BuildContract(world, contract.Transform, c);
            var target = TargetFactory.Build(world, g, DifficultyRules.Paced(plan, difficulty), plan.At ?? spot.Position, seed: c * 100 + m, markerSettings,
                DifficultyRules.ShowsTargetMarker(difficulty), DifficultyRules.StartleSeconds(difficulty));
            world.CreateObject(Civilians, g.Transform);
            world.CreateObject(FailureZones, g.Transform);
            world.CreateObject(Enemies, g.Transform);
            life.BuildMission(world, g.Transform, c, m, target, plan.Crowd, briefing);
        });
        return group;
    }

    private static SceneObject Hidden(World world, SceneObject parent, string name)
    {
        var group = world.CreateObject(name, parent.Transform);
        group.SetActive(false);
        return group;
    }
}
