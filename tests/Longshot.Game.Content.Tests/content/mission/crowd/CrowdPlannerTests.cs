/*
 * Checks crowd planning in two halves. The first runs CrowdPlanner on the real city plan and tests
 * each planned person against the same lanes and StreetSpace the planner was given. The second
 * reads the crowd files through CityLifeContent: the shipped one for its growth from mission to
 * mission, and broken ones written to a temporary folder for the message they are refused with.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class CrowdPlannerTests
{
    [Theory]
    [InlineData(0, "market_square_loop")]
    [InlineData(1, "park_cross_north_south")]
    [InlineData(2, "downtown_plaza_loop")]
    public void The_largest_crowd_of_a_contract_is_planned_whole_on_free_ground_off_the_car_lanes(int contract, string targetRoute)
    {
        var layout = CityPlan.Layout;
        var nest = layout.Nest(contract);
        var lanes = CityTraffic.ChooseLanes(layout, nest);
        var space = new StreetSpace(layout.Solids, lanes);
        var route = layout.Route(targetRoute).Nodes;
        var crowd = new MissionCrowd { walkers = 10, standers = 6, sitters = 4, crossers = 5 };

        // The target starts at the first node of its own route. The fixed seed makes the run
        // repeatable, which the second call below depends on.
        var people = CrowdPlanner.Plan(layout, space, nest, route[0], route, [], crowd, seed: 41);

        Assert.Equal(crowd.CivilianCount(), people.Count);
        // Sitters go on benches only; with too few benches near, the rest stand.
        var sitters = people.FindAll(p => p.Kind == CivilianKind.Sit);
        // Only the sum is fixed: 6 standers and 4 sitters make 10, so if three find a bench, seven
        // must stand.
        Assert.Equal(crowd.standers + crowd.sitters, people.FindAll(p => p.Kind == CivilianKind.Stand).Count + sitters.Count);
        Assert.NotEmpty(sitters);
        foreach (var p in sitters) Assert.Contains(nest.Seats, seat => Vector3.Distance(seat.Position, p.Position) < 0.5f);
        foreach (var p in people)
        {
            Assert.True(space.IsWalkable(p.Route), $"{p.Kind} at {p.Position} has a route through a wall or a lane");
            // FirstWaypoint indexes Route, so a person with an empty route fails here too: nothing
            // lies between 0 and -1.
            Assert.InRange(p.FirstWaypoint, 0, p.Route.Length - 1);
            // Seated people are left out because the check above already ties them to within half
            // a metre of a seat.
            if (p.Kind != CivilianKind.Sit) Assert.True(space.IsFree(p.Position), $"{p.Kind} starts inside something at {p.Position}");
            foreach (var lane in lanes) Assert.False(CityTraffic.InTheWay(lane, [p.Position]), $"{p.Kind} at {p.Position} stands in a car lane");
        }

        // The same seed plans the same crowd.
        var again = CrowdPlanner.Plan(layout, space, nest, route[0], route, [], crowd, seed: 41);
        Assert.Equal(people.ConvertAll(p => p.Position), again.ConvertAll(p => p.Position));
    }

    [Fact]
    public void Shipped_crowds_cover_every_mission_and_grow_from_a_few_to_twenty_and_more()
    {
        int[] missions = Authored.Load().SaveData.Total_contract;
        var content = CityLifeContent.Load(GameContent.DefaultFolder, missions);
        for (int c = 0; c < missions.Length; c++)
        {
            // The first mission holds 1 to 8 civilians and the last at least 20, so a contract
            // with a single mission could not meet both.
            Assert.InRange(content.Crowd(c, 0).CivilianCount(), 1, 8);
            Assert.True(content.Crowd(c, missions[c] - 1).CivilianCount() >= 20);
            // Equal neighbours pass; only a drop from one mission to the next fails.
            for (int m = 1; m < missions[c]; m++) Assert.True(content.Crowd(c, m).CivilianCount() >= content.Crowd(c, m - 1).CivilianCount());
        }
    }

    /// <summary>
    /// The smallest crowd the loader accepts. It fills the first two contracts, so an error can
    /// only come from the part under test at contracts[2].
    /// </summary>
    private const string Fine = "{ \"walkers\": 1, \"standers\": 0, \"sitters\": 0, \"crossers\": 0, \"guards\": 0 }";

    [Theory]
    [InlineData("{ \"contracts\": [] }", "contracts must have 3 entries, has 0")]
    [InlineData("{ \"contracts\": [ { \"missions\": [] }, { \"missions\": [] }, { \"missions\": [] } ] }", "contracts[0].missions must have 1 entries, has 0")]
    [InlineData("{ \"walkers\": -1, \"standers\": 0, \"sitters\": 0, \"crossers\": 0, \"guards\": 0 }", "contracts[2].missions[0].walkers must be between 0 and 30, is -1")]
    [InlineData("{ \"walkers\": 0, \"standers\": 0, \"sitters\": 0, \"crossers\": 0, \"guards\": 2 }", "contracts[2].missions[0] must bring at least one civilian")]
    [InlineData("{ \"walkers\": 1, \"standers\": 0, \"sitters\": 0, \"crossers\": 0 }", "guards")]
    [InlineData("{ \"walkers\": 1, \"standers\": 0, \"sitters\": 0, \"crossers\": 0, \"guards\": 0, \"pets\": 3 }", "pets")]
    public void A_broken_crowd_file_is_refused_with_a_line_naming_the_field(string part, string message)
    {
        // A whole file as given, or the last contract's only mission.
        string json = part.Contains("contracts", StringComparison.Ordinal) ? part
            : $"{{ \"contracts\": [ {{ \"missions\": [ {Fine} ] }}, {{ \"missions\": [ {Fine} ] }}, {{ \"missions\": [ {part} ] }} ] }}";
        using var folder = new TempFolder("crowds");
        File.WriteAllText(folder.File(CityLifeContent.File), json);
        // Three contracts of one mission each are expected, which is where "must have 3 entries"
        // and "must have 1 entries" get their numbers.
        var e = Assert.Throws<ContentException>(() => CityLifeContent.Load(folder.Path, [1, 1, 1]));
        Assert.Contains(message, e.Message);
        Assert.StartsWith(CityLifeContent.File, e.Message);
    }
}
