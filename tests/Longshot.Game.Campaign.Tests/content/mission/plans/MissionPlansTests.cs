/*
 * Checks each mission's plan against the words of its briefing, the planned city and a running
 * world. Plans come from MissionPlans and briefings from the save data in the default content
 * folder, and both are indexed by contract and then mission, counting from zero. The text tests
 * read clothes and carried items out of a briefing with patterns and compare them with the plan's
 * looks. The layout test traces straight lines past the city's solids, while the last two tests
 * build a target through TargetFactory, one of them stepping it through its loop and its flight.
 * The layout is planned once and shared by the cases.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>The thirty targets against their briefings and the city they walk in.</summary>
public sealed class MissionPlansTests
{
    private static readonly CityLayout City = CityBuilder.PlanLayout();

    /// <summary>
    /// NameOf compares by equality, so a target's top and hat colour must equal one of these
    /// entries exactly. A plan that uses a colour missing from the table fails with an exception
    /// instead of a text mismatch.
    /// </summary>
    private static readonly (Color colour, string name)[] ColourNames =
    [
        (CharacterColors.Red, "red"), (CharacterColors.Blue, "blue"), (CharacterColors.Green, "green"), (CharacterColors.Yellow, "yellow"), (CharacterColors.Orange, "orange"),
        (CharacterColors.Purple, "purple"), (CharacterColors.Brown, "brown"), (CharacterColors.Grey, "grey"), (CharacterColors.White, "white"), (CharacterColors.Black, "black"),
    ];

    public static TheoryData<int, int> EveryMission() => MissionSceneTests.EveryMission();

    private static string NameOf(Color colour)
    {
        foreach (var (c, name) in ColourNames)
            if (c.Equals(colour)) return name;
        throw new InvalidOperationException($"{colour} is not a colour the briefings name");
    }

    /// <summary>
    /// Contracts count from zero while the save fields count from one, so contract 0 reads
    /// contract_1_info. Any index other than 0 or 1 falls through to the third list.
    /// </summary>
    private static string[] Briefings(SaveData state, int contract) =>
        contract switch { 0 => state.contract_1_info, 1 => state.contract_2_info, _ => state.contract_3_info };

    /// <summary>
    /// An explicit plan.At wins. Otherwise the named spot is looked up in the contract's nest, and
    /// a null spot would throw on reading its position.
    /// </summary>
    private static Vector3 StartOf(MissionPlan plan, int contract) => plan.At ?? City.Nest(contract).Spot(plan.Spot)!.Position;

    [Fact]
    public void Every_contract_has_a_target_for_each_of_its_missions()
    {
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        for (int c = 0; c < MissionPlans.ContractCount; c++)
        {
            // Equal counts here are what let the other tests use one mission number for both the
            // plan list and the briefing list.
            Assert.Equal(state.Total_contract[c], MissionPlans.Of(c).Count);
            Assert.Equal(state.Total_contract[c], Briefings(state, c).Length);
        }
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void The_briefing_names_the_targets_clothes_hat_and_what_he_carries(int contract, int mission)
    {
        var plan = MissionPlans.Of(contract)[mission];
        string briefing = Briefings(GameContent.Load(GameContent.DefaultFolder).SaveData, contract)[mission];
        // Only the cap and the beanie have words of their own; every other hat value is looked for
        // as "hat".
        string hat = plan.Looks.Hat switch { CharacterHat.Cap => "cap", CharacterHat.Beanie => "beanie", _ => "hat" };

        // A red top and a blue cap match ": red leather jacket, blue cap". The garment part takes
        // one or more lower-case words, and the closing word boundary keeps "cap" from matching
        // the start of a longer word.
        Assert.Matches($@": {NameOf(plan.Looks.Top)} [a-z ]+, {NameOf(plan.Looks.HatColor)} {hat}\b", briefing);
        // Comparing two booleans checks both directions: a carried item must be mentioned, and a
        // mentioned item must be carried.
        Assert.Equal(plan.Looks.Carry.HasFlag(CharacterCarry.Briefcase), briefing.Contains("briefcase"));
        Assert.Equal(plan.Looks.Carry.HasFlag(CharacterCarry.Backpack), briefing.Contains("backpack"));
    }

    /// <summary>The garment words of the briefings and the cut each one names.</summary>
    private static readonly (string word, Garment garment)[] GarmentWords =
    [
        ("jacket", Garment.Jacket), ("coat", Garment.Coat), ("hoodie", Garment.Hoodie), ("shirt", Garment.Shirt), ("suit", Garment.Suit),
        ("overalls", Garment.Overalls), ("parka", Garment.Parka), ("raincoat", Garment.Raincoat),
    ];

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void The_target_wears_the_garment_and_carries_the_phone_its_briefing_names(int contract, int mission)
    {
        var plan = MissionPlans.Of(contract)[mission];
        string briefing = Briefings(GameContent.Load(GameContent.DefaultFolder).SaveData, contract)[mission];
        // The top is the first thing a briefing describes: "red jacket", "brown leather jacket".
        var top = System.Text.RegularExpressions.Regex.Match(briefing, @": [a-z]+ (?:[a-z]+ )?(?<garment>[a-z]+),");
        // At most one word may stand between colour and garment: "brown leather jacket," yields
        // "jacket", while "brown old leather jacket," does not match and stops here.
        Assert.True(top.Success, $"no top in '{briefing}'");
        // Array.Find returns a default tuple when nothing matches, so a null word marks an unknown
        // garment. It has to be checked before the garment is compared, because the default enum
        // value would look like a real one.
        var named = Array.Find(GarmentWords, g => g.word == top.Groups["garment"].Value);
        Assert.True(named.word != null, $"'{top.Groups["garment"].Value}' is not a garment word");

        CharacterLook look = TargetFactory.LookOf(plan.Looks, seed: 1);
        Assert.Equal(named.garment, look.Garment);
        // The space before "call" keeps words that merely contain those letters, such as
        // "locally", from counting as a phone.
        bool phone = briefing.Contains("phone") || briefing.Contains(" call");
        Assert.Equal(phone, look.Carry.HasFlag(CharacterCarry.Phone));
        // Suits and overalls are one outfit, so both halves share a colour; with any other garment
        // the trousers must differ from the top.
        if (look.Garment is Garment.Suit or Garment.Overalls) Assert.Equal(look.Top, look.Trousers);
        else Assert.NotEqual(look.Top, look.Trousers);
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void The_target_starts_in_sight_of_the_nest_and_its_route_is_clear_of_walls(int contract, int mission)
    {
        var plan = MissionPlans.Of(contract)[mission];
        var nest = City.Nest(contract);
        Assert.NotNull(nest.Spot(plan.Spot));
        Vector3 start = StartOf(plan, contract);
        Assert.True(City.HasLineOfSight(nest.Eye, start + new Vector3(0f, 1.7f, 0f)), $"the nest cannot see the head of the target at {start}");

        var path = new List<Vector3> { start };
        // The walk begins at plan.First and wraps: with First = 2 and four waypoints it adds 2, 3,
        // 0, 1.
        for (int i = 0; i < plan.Route.Length; i++) path.Add(plan.Route[(plan.First + i) % plan.Route.Length]);
        // A moving target also walks from its last waypoint back to the first one, so that closing
        // leg is checked too. A lookout does not go round, and an empty route has no waypoint to
        // index.
        if (plan.Role != TargetRole.Lookout && plan.Route.Length > 0) path.Add(plan.Route[plan.First]);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            Vector3 along = path[i + 1] - path[i];
            // A horizontal vector at right angles to the leg, 0.35 m long: a leg along +Z gives an
            // offset along +X. It stands for the width of the walker's body.
            var side = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X)) * 0.35f;
            // Three heights times three offsets give nine lines per leg, so a low obstacle or one
            // that only clips a shoulder is found as well.
            foreach (float height in new[] { 0.3f, 1f, 1.7f })
                foreach (var offset in new[] { Vector3.Zero, side, -side })
                {
                    var lift = new Vector3(0f, height, 0f) + offset;
                    var blocking = City.SolidsBetween(path[i] + lift, path[i + 1] + lift);
                    Assert.True(blocking.Count == 0, $"the walk from {path[i]} to {path[i + 1]} runs into {(blocking.Count > 0 ? blocking[0].Name : "")}");
                }
        }
    }

    [Theory]
    [MemberData(nameof(EveryMission))]
    public void A_target_walks_its_route_and_after_the_shot_reaches_its_escape_point(int contract, int mission)
    {
        var plan = MissionPlans.Of(contract)[mission];
        using var harness = new WorldHarness(new WorldOptions { Seed = 5 });
        var world = harness.World;
        SceneObject group;
        SceneObject target;
        using (world.BeginBuild())
        {
            group = world.CreateObject("Mission");
            target = TargetFactory.Build(world, group, plan, StartOf(plan, contract), seed: 1);
        }

        // Unshot, every moving target gets round its loop (a lookout stays put).
        int frames = 0, laps = 0, last = -1;
        // The cap is 60 * 240 = 14,400 steps of 1/60 s, which is the four minutes the failure
        // message speaks of.
        while (frames++ < 60 * 240 && laps < 2)
        {
            world.Step(1f / 60f);
            int now = Waypoint(target);
            // A lap is counted when the waypoint index drops, as from 3 to 0, so readings of 2, 3,
            // 0, 1, 2, 3, 0 make two laps. Starting last at -1 keeps the first reading from
            // counting.
            if (now < last) laps++;
            last = now;
        }
        if (plan.Role == TargetRole.Lookout) Assert.Equal(plan.Route.Length > 0 ? plan.First : 0, Waypoint(target));
        else Assert.True(laps >= 2, $"the target got {laps} times round its route in 4 minutes");

        // Setting this static flag stands for the shot. It comes after the laps are counted, since
        // from here on the target is expected to leave its loop; it then has 120 seconds to get
        // within 1.6 m of the escape point.
        Gun.npc_action = true;
        harness.StepSeconds(120f);
        Vector3 escape = plan.EscapePoint;
        Assert.True(Vector3.Distance(escape, target.Transform.Position) < 1.6f,
            $"after the shot the target stood {Vector3.Distance(escape, target.Transform.Position):F1} m from its escape point");
    }

    [Theory]
    // a loop with no way out, and one whose way out leaves from a waypoint the loop does not have
    [InlineData(false, 0, "no way out")]
    [InlineData(true, 7, "leaves from waypoint 7")]
    public void A_target_that_could_not_flee_is_refused_with_a_message_naming_its_place(bool exit, int exitFrom, string message)
    {
        var loop = MissionPlans.Of(0)[0];
        // The copy changes only the exit. The first case empties it, and the second keeps it but
        // makes it leave from waypoint 7. Both must be refused while building, before any step is
        // run.
        var plan = loop with { Exit = exit ? loop.Exit : [], ExitFrom = exitFrom };
        var world = new World(new WorldOptions { Seed = 5 });
        using var build = world.BeginBuild();

        var refused = Assert.Throws<ContentException>(() => TargetFactory.Build(world, world.CreateObject("Mission"), plan, StartOf(plan, 0), seed: 1));
        Assert.Contains(message, refused.Message);
        Assert.Contains(plan.Spot, refused.Message);
    }

    /// <summary>
    /// The waypoint index sits on one of two components: target_controller is tried first and
    /// walk_target after it. A target with neither would throw here.
    /// </summary>
    private static int Waypoint(SceneObject target) =>
        target.GetComponent<target_controller>()?.current_waypoint ?? target.GetComponent<walk_target>()!.current_waypoint;
}
