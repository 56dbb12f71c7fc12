using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The life of the city in the mission scene, built into the scene groups the mission builder makes: per contract
/// (traffic and the aeroplane, in <c>contract_head</c>) and per mission (bystanders, guards and the failure volume
/// at the target's escape point). One instance serves a whole scene build.
/// </summary>
public sealed class CityLife
{
    /// <summary>A target that never moves still has people strolling round it, on a ring this wide.</summary>
    private const float StandingRingRadius = 5f;
    private const int StandingRingNodes = 8;

    private readonly CityLayout _layout;
    private readonly CityLifeContent _content;
    private readonly Dictionary<int, StreetSpace> _spaces = new();

    public CityLife(CityLayout layout, CityLifeContent content)
    {
        _layout = layout;
        _content = content;
    }

    /// <summary>Reads the crowd table in <paramref name="contentFolder"/> for the given mission counts (throws <see cref="ContentException"/> when it is broken).</summary>
    public static CityLife Load(CityLayout layout, string contentFolder, int[] missionsPerContract) =>
        new(layout, CityLifeContent.Load(contentFolder, missionsPerContract));

    /// <summary>
    /// Traffic and the aeroplane of a contract, under its shared group. <paramref name="targetRoutes"/> are the
    /// walking routes of the contract's targets: no car lane passes them.
    /// </summary>
    public void BuildContract(World world, Transform contractHead, int contract, IEnumerable<Vector3[]> targetRoutes)
    {
        var nest = _layout.Nest(contract);
        var lanes = CityTraffic.ChooseLanes(_layout, nest, new List<Vector3[]>(targetRoutes));
        _spaces[contract] = new StreetSpace(_layout.Solids, lanes);
        CityTraffic.Build(world, contractHead, lanes, contract);
        CityAeroplane.Build(world, contractHead, nest);
    }

    /// <summary>
    /// A mission's bystanders, guards and failure volume around its <paramref name="target"/> (the object with the
    /// target's <see cref="walk_target"/> or <see cref="target_controller"/>), each under its own group of the mission
    /// group. The volume lies where the fleeing target comes to rest, the next-to-last point of its route, and opens
    /// only once the shot is heard. Call after <see cref="BuildContract"/> for the mission's contract.
    /// </summary>
    public void BuildMission(World world, Transform missionGroup, int contract, int mission, SceneObject target)
    {
        if (!_spaces.TryGetValue(contract, out var space))
            throw new InvalidOperationException($"contract {contract} has no traffic yet: build the contract before its missions");
        Behaviour behaviour = (Behaviour?)target.GetComponent<walk_target>() ?? target.GetComponent<target_controller>()
            ?? throw new ArgumentException($"'{target.Name}' has no target behaviour", nameof(target));
        Vector3[] route = RouteOf(behaviour);
        Vector3[] around = route.Length > 0 ? route : WalkPaths.Circle(target.Transform.Position, StandingRingRadius, StandingRingNodes);

        var crowd = _content.Crowd(contract, mission);
        int seed = 1000 * (contract + 1) + mission;
        var nest = _layout.Nest(contract);
        CityCivilians.Build(world, Group(world, missionGroup, MissionGroupsBuilder.Civilians), CrowdPlanner.Plan(_layout, space, nest, target.Transform.Position, around, crowd, seed), seed);

        var posts = new List<Vector3>();
        for (int i = 0; i < crowd.guards; i++)
            if (CrowdPlanner.GuardPost(space, around, i, seed) is Vector3 post) posts.Add(post);
        if (posts.Count > 0) CityGuards.Build(world, Group(world, missionGroup, MissionGroupsBuilder.Enemies), posts, nest.Position, seed);

        if (route.Length >= 2) EscapeVolume.Build(world, Group(world, missionGroup, MissionGroupsBuilder.FailureZones), missionGroup, route[^2], behaviour);
    }

    private static Vector3[] RouteOf(Behaviour target)
    {
        SceneObject[] waypoints = target switch
        {
            walk_target walker => walker.wayPoints,
            target_controller controller => controller.wayPoints,
            _ => [],
        };
        var route = new Vector3[waypoints.Length];
        for (int i = 0; i < route.Length; i++) route[i] = waypoints[i].Transform.Position;
        return route;
    }

    /// <summary>The mission group's child of that name, made when the mission builder has not made it.</summary>
    private static Transform Group(World world, Transform missionGroup, string name) =>
        missionGroup.Find(name) ?? world.CreateObject(name, missionGroup).Transform;
}
