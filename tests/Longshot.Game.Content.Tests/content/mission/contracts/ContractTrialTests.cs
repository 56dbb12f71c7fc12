using System.Text.Json.Nodes;

namespace Longshot.Game.Tests;

/// <summary>The fairness trials a contract's missions pass before they are offered, played headless.</summary>
public sealed class ContractTrialTests : IDisposable
{
    public void Dispose() => WorldHarness.ClearClassWide();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_example_contracts_missions_are_fair_a_clear_shot_completes_and_a_miss_escapes_in_time(int mission)
    {
        var contract = ContractReader.Read(Repository.File("docs", "contract-example.json"));

        var result = ContractTrial.Run(contract, mission);

        Assert.True(result.Passed, result.Problem);
        Assert.True(result.ShotCompletes);
        Assert.InRange(result.EscapeSeconds, 0f, ContractTrial.OutcomeSeconds);
        Assert.True(result.ClearSightSeconds >= ContractTrial.SecondShotSeconds, result.Line());
    }

    [Theory]
    // The minder's way out starts beside his loop and he sprints: gone before a second shot can be lined up.
    [InlineData(1, 6.0, 33.5, 84.5, "after a miss the head is in clear sight for")]
    // The courier dawdles off to the far side of the square: still walking when the alarm is 20 s old.
    [InlineData(0, 1.0, 77.0, 60.0, "after a shot into the sky the target has not escaped 20 s after the alarm")]
    public void A_mission_that_is_unfair_to_a_player_who_misses_fails_its_trial_with_its_reason(int mission, double runSpeed, double exitX, double exitZ, string reason)
    {
        var example = JsonNode.Parse(File.ReadAllText(Repository.File("docs", "contract-example.json")))!.AsObject();
        var edited = example["missions"]![mission]!.AsObject();
        edited["runSpeed"] = runSpeed;
        edited["exit"]!["points"] = new JsonArray(new JsonArray(exitX, exitZ));
        var contract = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(example.ToJsonString()), "unfair.json");

        var result = ContractTrial.Run(contract, mission);

        Assert.False(result.Passed, result.Line());
        Assert.StartsWith(reason, result.Problem);
    }
}
