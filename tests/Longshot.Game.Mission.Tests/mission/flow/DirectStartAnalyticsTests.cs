namespace Longshot.Game.Tests;

/// <summary>
/// A mission started straight from the command line reports its start to analytics as one chosen in the menu does; a
/// contract file's or daily mission reports what is played in place of the shipped contract and mission, at its start
/// and at its end alike.
/// </summary>
public sealed class DirectStartAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WorldHarness _harness;

    public DirectStartAnalyticsTests() => _harness = new WorldHarness(new WorldOptions { DataPath = _folder.Path, Seed = 5 });

    public void Dispose()
    {
        _harness.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(1, 1, "00")]
    [InlineData(3, 10, "29")]
    public void A_mission_started_straight_records_level_start_and_its_contract_mission_event(int contract, int mission, string contractMission)
    {
        var session = LongshotGame.Start(_harness.World);
        Assert.Null(MissionDirectStart.Select(session.SaveData, contract, mission));

        // As the program does with --scene Game: the mission scene is the first one built.
        _harness.World.Scenes.BuildNow(MissionScene.Name);
        _harness.StepSeconds(0.2f);
        EndTheGame();

        string[] events = File.ReadAllLines(_folder.File(OfflineAnalytics.FileName));
        Assert.Contains(events, line => line.Contains($"\"event\":\"{contractMission}\"", StringComparison.Ordinal));
        foreach (string name in new[] { "level_start", "level_end" })
            Assert.Contains(events, line => line.Contains($"\"event\":\"{name}\",\"parameters\":{{\"level\":{contract - 1},\"level_name\":{mission - 1}}}",
                StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "custom:night.json#2")]
    [InlineData(true, "daily:2027-01-02")]
    public void A_contract_file_or_daily_mission_reports_its_start_by_what_is_played(bool daily, string played)
    {
        var session = LongshotGame.Start(_harness.World);
        string text = File.ReadAllText(Repository.File("docs", "contract-example.json"));
        var contract = ContractReader.Parse(text, "night.json");
        session.Custom = daily
            ? CustomPlay.OfDay(new DateOnly(2027, 1, 2), text, contract, session.CustomRecords)
            : CustomPlay.OfFile("night.json", text, contract, 1);

        _harness.World.Scenes.BuildNow(MissionScene.Name);
        _harness.StepSeconds(0.2f);
        EndTheGame();

        string[] events = File.ReadAllLines(_folder.File(OfflineAnalytics.FileName));
        Assert.Contains(events, line => line.Contains($"\"event\":\"{played}\",\"parameters\":{{}}", StringComparison.Ordinal));
        foreach (string name in new[] { "level_start", "level_end" })
            Assert.Contains(events, line => line.Contains($"\"event\":\"{name}\",\"parameters\":{{\"level_name\":\"{played}\"}}", StringComparison.Ordinal));
        // The shipped selection behind the play is not what was played.
        Assert.DoesNotContain(events, line => line.Contains("\"event\":\"00\"", StringComparison.Ordinal) || line.Contains("\"level\":", StringComparison.Ordinal));
    }

    /// <summary>As the program does at shut-down: the surviving save manager goes and reports the end of the play.</summary>
    private void EndTheGame() => _harness.World.RemoveNow(SaveLoadManager.instance!.Object);
}
