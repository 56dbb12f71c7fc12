namespace Longshot.Game.Tests;

/// <summary>
/// The whole game, headless, with the save file blocked while a mission is completed and the menu comes
/// back: the reward stays in memory, the player is told, and the first save after the block lifts holds it.
/// </summary>
public sealed class BlockedSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly WorldHarness _harness;
    private readonly GameSession _session;

    private World _world => _harness.World;

    public BlockedSaveTests()
    {
        // No advert fills, so no interstitial covers the result screen at a random moment.
        File.WriteAllText(_folder.File("game-settings.json"),
            """{ "offline": { "advert_fill_rate": 0, "video_fill_rate": 0, "third_network_fill_rate": 0 } }""");
        _harness = new WorldHarness(new WorldOptions { DataPath = _folder.Path, Seed = 5 });
        _session = LongshotGame.Start(_world);
    }

    public void Dispose()
    {
        _harness.Dispose();
        _folder.Dispose();
    }

    private SaveData State => _session.SaveData;

    private string SavePath => _folder.File(SaveFile.FileName);

    private void Seconds(float seconds) => _harness.StepSeconds(seconds);

    private string? Notice => SaveLoadManager.instance!.Notice!.Shown;

    [Fact]
    public void A_mission_completed_while_saving_is_blocked_is_saved_once_the_block_lifts()
    {
        _world.Scenes.BuildNow(MainMenuScene.Name);
        Seconds(0.1f);
        Assert.True(File.Exists(SavePath));
        int coinsBefore = State.xpPoints;
        int reward = State.contract_reward_1[0];

        // A folder in the save file's place: every save fails as on a full or read-only disk.
        File.Delete(SavePath);
        Directory.CreateDirectory(Path.Combine(SavePath, "blocked"));
        Assert.Null(MissionDirectStart.Select(State, 1, 1));
        _world.Scenes.Load(MissionScene.Name);
        Seconds(0.5f);
        _world.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;
        Seconds(0.5f);
        Assert.Equal(coinsBefore + reward, State.xpPoints);
        Assert.StartsWith("Progress could not be saved (", Notice);

        _world.FindFirst<GamePlay>()!.menu_btn();
        Seconds(2f);
        Assert.Equal(MainMenuScene.Name, _world.Scenes.ActiveSceneName);
        Assert.Equal(coinsBefore + reward, State.xpPoints);
        Assert.Equal(1, State.current_mission[0]);

        Directory.Delete(SavePath, recursive: true);
        _world.FindFirst<GameManager>()!.mainMenu_playButton();

        SaveData saved = Authored.State();
        new SaveFile(_folder.Path, new Log { EchoToStandardError = false }).Load(saved);
        Assert.Equal(coinsBefore + reward, saved.xpPoints);
        Assert.Equal(1, saved.current_mission[0]);
        Assert.Equal("Progress saved again.", Notice);
    }
}
