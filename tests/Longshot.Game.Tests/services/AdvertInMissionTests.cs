namespace Longshot.Game.Tests;

/// <summary>
/// The double-reward advert in the real mission scene: the interstitial due 3 s after the completion does not
/// open over it, Esc closes the watched advert and not the mission beneath it, and the header shows the doubled pay.
/// </summary>
public sealed class AdvertInMissionTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly GameSession _session;

    public AdvertInMissionTests()
    {
        WorldHarness.ClearClassWide();
        // Every advert of the advert SDK fills, nothing else does: the interstitial after the completion is ready to pop up.
        File.WriteAllText(_folder.File("game-settings.json"),
            """{ "offline": { "advert_fill_rate": 1, "video_fill_rate": 0, "third_network_fill_rate": 0, "rewarded_seconds": 4 } }""");
        _world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 9, Log = new Log { EchoToStandardError = false } });
        _session = LongshotGame.Start(_world);
    }

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _folder.Dispose();
    }

    private void Seconds(float seconds, bool esc = false)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            if (esc) _world.Input.Press(MenuBackKey.BackButton);
            _world.Step(Frame);
        }
    }

    private int Overlays()
    {
        var found = new List<AdvertOverlay>();
        _world.FindAll(found);
        return found.Count;
    }

    [Fact]
    public void Esc_during_the_double_reward_advert_never_leaves_the_mission_and_the_doubled_pay_arrives()
    {
        var state = _session.SaveData;
        _world.Scenes.BuildNow(MainMenuScene.Name);
        Assert.Null(MissionDirectStart.Select(state, 1, 1));
        _world.Scenes.Load(MissionScene.Name);
        Seconds(3f);
        int coins = state.xpPoints;
        int reward = state.contract_reward_1[0];
        _world.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;
        Seconds(0.5f);
        var game = _world.FindFirst<GamePlay>()!;
        Assert.True(game.Doubl_reward_btn.Object.ActiveSelf);

        game.doubl_reward();
        // Past the moment the completion's interstitial was due, and past the reward's countdown.
        Seconds(4.2f);
        Assert.Equal(1, Overlays());
        Assert.Contains("an advert is on screen; the interstitial is not shown", _world.Log.Lines);

        // Esc closes the advert, and only the advert.
        Seconds(Frame, esc: true);
        Seconds(0.2f);
        Assert.Equal(0, Overlays());
        Assert.Equal(MissionScene.Name, _world.Scenes.ActiveSceneName);
        Assert.Equal(coins + 2 * reward, state.xpPoints);
        Assert.Equal(state.xpPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), game.header_file.xp_point_text.Text);
    }
}
