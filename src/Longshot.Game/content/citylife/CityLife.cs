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
    private readonly CityLayout _layout;
    private readonly CityLifeContent _content;
    private readonly Dictionary<int, StreetSpace> _spaces = new();

    public CityLife(CityLayout layout, CityLifeContent content)
    {
        _layout = layout;
        _content = content;
    }

    /// <summary>Reads the shipped crowd table for the given mission counts (throws <see cref="ContentException"/> when it is broken).</summary>
    public static CityLife Load(CityLayout layout, string contentFolder, int[] missionsPerContract) =>
        new(layout, CityLifeContent.Load(contentFolder, missionsPerContract));

    /// <summary>
    /// Traffic and the aeroplane of a contract, under its shared group. <paramref name="targetRoutes"/> are the
    /// walking routes of the contract's targets: no car lane passes them.
    /// </summary>
    public void BuildContract(World world, Transform contractHead, int contract, IReadOnlyList<Vector3[]> targetRoutes)
    {
        var nest = _layout.Nest(contract);
        var lanes = CityTraffic.ChooseLanes(_layout, nest, targetRoutes);
        _spaces[contract] = new StreetSpace(_layout.Solids, lanes);
        CityTraffic.Build(world, contractHead, lanes, contract);
        CityAeroplane.Build(world, contractHead, nest);
    }

    /// <summary>
    /// A mission's bystanders and guards around its target, and the failure volume where the fleeing target comes to
    /// rest (the next-to-last point of its route), shut until the shot is heard. Call after <see cref="BuildContract"/>.
    /// </summary>
    public void BuildMission(World world, Transform missionGroup, int contract, int mission, Vector3[] targetRoute, Behaviour target)
    {
        if (!_spaces.TryGetValue(contract, out var space))
            throw new InvalidOperationException($"contract {contract} has no traffic yet: build the contract before its missions");
        if (targetRoute.Length == 0) throw new ArgumentException("the target needs a route to gather people around", nameof(targetRoute));
        var crowd = _content.Crowd(contract, mission);
        int seed = 1000 * (contract + 1) + mission;
        var nest = _layout.Nest(contract);

        CityCivilians.Build(world, missionGroup, CrowdPlanner.Plan(_layout, space, nest, targetRoute, crowd, seed), seed);

        var posts = new List<Vector3>();
        for (int i = 0; i < crowd.guards; i++)
            if (CrowdPlanner.GuardPost(space, targetRoute, i, seed) is Vector3 post) posts.Add(post);
        if (posts.Count > 0) CityGuards.Build(world, missionGroup, posts, nest.Position, seed);

        if (targetRoute.Length >= 2) EscapeVolume.Build(world, missionGroup, targetRoute[^2], target);
    }
}
