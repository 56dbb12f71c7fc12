/*
 * Runs the first two missions of the documented example contract through the trial and checks its
 * verdict, escape time and clear-sight time against the trial's own limits.
 */
namespace Longshot.Game.Tests;

/// <summary>The fairness trials a contract's missions pass before they are offered, played headless.</summary>
public sealed class ContractTrialTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the class after each case, so no class-wide state carries into the next.
    /// </summary>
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
}
