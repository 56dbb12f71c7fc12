using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The life of the city in the mission scene, built into the scene groups the mission builder makes: per contract
/// (traffic and the aeroplane, in <c>contract_head</c>) and per mission (bystanders, guards and the failure volume
/// at the target's escape point). One instance serves a whole scene build.
/// </summary>
public sealed class CityLife
{
    private readonly CityLayout _layout;
    private readonly CityLifeContent _content;
    private readonly SaveData _state;
    private readonly Dictionary<int, (List<Vector3[]> Lanes, List<SceneObject>[] Cars)> _contracts = new();

    /// <summary>The frame rate the panic's timers are made room for: the game's usual 60 (a faster screen tops the room up once).</summary>
    private const int PanicFramesPerSecond = 60;

    /// <summary>Life for the city of <paramref name="layout"/>, with the authored crowds and the briefings of <paramref name="state"/>.</summary>
    public CityLife(CityLayout layout, CityLifeContent content, SaveData state)
    {
        _layout = layout;
        _content = content;
        _state = state;
    }

    /// <summary>Traffic and the aeroplane of a contract, under its shared group; once, however often asked.</summary>
    public void BuildContract(World world, Transform contractHead, int contract)
    {
        if (_contracts.ContainsKey(contract)) return;
        var nest = _layout.Nest(contract);
        var lanes = CityTraffic.ChooseLanes(_layout, nest);
        var cars = CityTraffic.Build(world, contractHead, lanes, contract);
        _contracts[contract] = (lanes, cars);
        CityAeroplane.Build(world, contractHead, nest);
    }

    /// <summary>
    /// A mission's bystanders, guards and failure volume around its <paramref name="target"/> (the object with the
    /// target's <see cref="walk_target"/> or <see cref="target_controller"/>), each under its own group of the mission
    /// group. The volume lies where the fleeing target comes to rest, the escape point of its flight, and opens
    /// only once the shot is heard. Nobody stands for good in the line of fire to its way out. Cars of a loop that passes the target stand for the mission. Call after
    /// <see cref="BuildContract"/> for the mission's contract.
    /// </summary>
    public void BuildMission(World world, Transform missionGroup, int contract, int mission, SceneObject target, CrowdDensity density = CrowdDensity.District,
        string? briefing = null)
    {
        if (!_contracts.TryGetValue(contract, out var city))
            throw new InvalidOperationException($"contract {contract} has no traffic yet: build the contract before its missions");
        Behaviour behaviour = (Behaviour?)target.GetComponent<walk_target>() ?? target.GetComponent<target_controller>()
            ?? throw new ArgumentException($"'{target.Name}' has no target behaviour", nameof(target));
        Vector3[] route = RouteOf(behaviour);
        var flight = target.GetComponent<TargetFlight>();
        Vector3[] exit = flight != null ? Positions(flight.exit) : [];
        if (route.Length < 2) throw new ArgumentException($"'{target.Name}' has no route to walk and flee along", nameof(target));

        // Lanes whose cars would run into the target stand still for the mission; people may use them.
        var running = new List<Vector3[]>();
        var held = new List<SceneObject>();
        Vector3[] targetWay = [target.Transform.Position, .. route, .. exit];
        for (int i = 0; i < city.Lanes.Count; i++)
        {
            if (CityTraffic.InTheWay(city.Lanes[i], targetWay)) held.AddRange(city.Cars[i]);
            else running.Add(city.Lanes[i]);
        }
        if (held.Count > 0) missionGroup.Object.AddComponent(new TrafficHold { cars = held.ToArray() });
        var space = new StreetSpace(_layout.Solids, running);

        var crowd = _content.Crowd(contract, mission).Scaled(density);
        int seed = 1000 * (contract + 1) + mission;
        var nest = _layout.Nest(contract);
        var people = CrowdPlanner.Plan(_layout, space, nest, target.Transform.Position, route, exit, crowd, seed);
        CityCivilians.Build(world, Group(world, missionGroup, MissionGroupsBuilder.Civilians), people, CharacterLook.FromBriefing(briefing ?? Briefing(contract, mission)), seed);

        var posts = new List<Vector3>();
        for (int i = 0; i < crowd.guards; i++)
            if (CrowdPlanner.GuardPost(space, route, i, seed) is Vector3 post) posts.Add(post);
        if (posts.Count > 0) CityGuards.Build(world, Group(world, missionGroup, MissionGroupsBuilder.Enemies), posts, nest.Position, seed);
        // Every bystander and guard queues a timer on every frame of a panic: the room for them is made now, with
        // the mission, so the first panic of a world takes pooled entries instead of allocating frame after frame.
        world.Sequences.Reserve(people.Count * civilian_vontroller.PendingTimersAtMost(PanicFramesPerSecond)
            + posts.Count * Enemy_my.PendingCallsAtMost(PanicFramesPerSecond));

        if (flight != null)
            EscapeVolume.Build(world, Group(world, missionGroup, MissionGroupsBuilder.FailureZones), missionGroup, flight.EscapePoint, behaviour);
    }

    private string Briefing(int contract, int mission) => contract switch
    {
        0 => _state.contract_1_info[mission],
        1 => _state.contract_2_info[mission],
        _ => _state.contract_3_info[mission],
    };

    private static Vector3[] RouteOf(Behaviour target) => target is IMarkedTarget marked ? Positions(marked.Route) : [];

    private static Vector3[] Positions(SceneObject[] waypoints)
    {
        var route = new Vector3[waypoints.Length];
        for (int i = 0; i < route.Length; i++) route[i] = waypoints[i].Transform.Position;
        return route;
    }

    /// <summary>The mission group's child of that name, made when the mission builder has not made it.</summary>
    private static Transform Group(World world, Transform missionGroup, string name) =>
        missionGroup.Find(name) ?? world.CreateObject(name, missionGroup).Transform;
}
