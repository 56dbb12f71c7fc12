/*
 * Runs ContractCommand.Check inside the test process, on the example contract and on copies spoilt
 * in one way each, and reads the report it writes to a StringWriter. The last line holds the
 * verdict and the return value is the exit code.
 */
using System.Text.Json.Nodes;

namespace Longshot.Desktop.Tests;

/// <summary>"--check-contract FILE": each mission's trial on a line of its own, the verdict last, the exit code 0 or 1.</summary>
public sealed class ContractCommandTests : IDisposable
{
    private readonly TempFolder _folder = new("check-contract");

    public void Dispose()
    {
        _folder.Dispose();
        // Check runs in this process, so anything its trials leave class-wide must be cleared
        // before another test makes a world.
        WorldHarness.ClearClassWide();
    }

    [Fact]
    public void A_fair_contract_prints_each_missions_window_and_escape_and_exits_0()
    {
        var output = new StringWriter();

        int code = ContractCommand.Check(Repository.File("docs", "contract-example.json"), output);

        string[] lines = output.ToString().TrimEnd().Split('\n');
        Assert.Equal(0, code);
        // StringWriter ends lines the platform's way. On Windows the split at '\n' leaves a '\r'
        // behind, which would defeat the pattern's closing anchor.
        Assert.Matches(@"^contract-example\.json: mission 1: passes: clear head shot completes, head in clear sight \d+\.\d s after the alarm, escaped \d+\.\d s after it$", lines[0].TrimEnd('\r'));
        Assert.StartsWith("contract-example.json: mission 2: passes: ", lines[1]);
        Assert.Equal("accepted: contract-example.json: Night Market, 2 missions", lines[^1].TrimEnd('\r'));
    }

    [Theory]
    [InlineData("format", "refused: broken.json: mission 2: wait must be between 0 and 60 s, is 99")]
    [InlineData("route", "refused: broken.json: mission 2: place is not a named place of the market district: \"pier\"")]
    [InlineData("fairness", "refused: broken.json: mission 2: fairness: after a miss the head is in clear sight for")]
    public void A_contract_that_fails_a_check_prints_its_first_problem_last_and_exits_1(string check, string verdict)
    {
        var contract = JsonNode.Parse(File.ReadAllText(Repository.File("docs", "contract-example.json")))!.AsObject();
        var minder = contract["missions"]![1]!.AsObject();
        if (check == "format") minder["wait"] = 99;
        else if (check == "route") minder["place"] = "pier";
        else
        {
            // A faster run to a single exit point is still well formed, so it gets past the format
            // and route checks and fails only on fairness.
            minder["runSpeed"] = 6;
            minder["exit"]!["points"] = new JsonArray(new JsonArray(33.5, 84.5));
        }
        File.WriteAllText(_folder.File("broken.json"), contract.ToJsonString());
        var output = new StringWriter();

        int code = ContractCommand.Check(_folder.File("broken.json"), output);

        Assert.Equal(1, code);
        // The fairness verdict goes on after the expected text, so only its start is compared.
        Assert.StartsWith(verdict, output.ToString().TrimEnd().Split('\n')[^1]);
    }
}
