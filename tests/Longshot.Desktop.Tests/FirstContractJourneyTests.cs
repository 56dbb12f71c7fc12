
namespace Longshot.Desktop.Tests;

/// <summary>
/// The whole road of a first mission, played by the real program from a fresh data folder: menu, mission
/// selection, the loading bar, the shot, the completed screen, back to the menu; the save file keeps the result.
/// </summary>
public sealed class FirstContractJourneyTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "longshot-journey-" + Guid.NewGuid().ToString("N"));

    public FirstContractJourneyTests()
    {
        Directory.CreateDirectory(_folder);
        // No advert fills, so no interstitial covers the result screen at a random moment.
        File.WriteAllText(Path.Combine(_folder, "game-settings.json"),
            """{ "offline": { "advert_fill_rate": 0, "video_fill_rate": 0, "third_network_fill_rate": 0 } }""");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Play_shoot_and_return_leaves_mission_two_unlocked_and_saved()
    {
        string script = Repository.File("tests", "scripts", "first-mission.txt");
        var run = ProgramRun.Headless("--headless", "--data-dir", _folder, "--script", script);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);

        var content = GameContent.Load(GameContent.DefaultFolder);
        int coinsBefore = content.SaveData.xpPoints;
        int reward = content.SaveData.contract_reward_1[0];
        new SaveFile(_folder, new Log()).Load(content.SaveData);
        Assert.Equal(1, content.SaveData.current_mission[0]);
        Assert.Equal(9, content.SaveData.life_bar);
        Assert.True(content.SaveData.xpPoints >= coinsBefore + reward, $"coins {content.SaveData.xpPoints}");
    }
}
