namespace Longshot.Game.Tests;

/// <summary>
/// The player's "Adverts between screens": on (as by default) a closed panel and a mission's end bring interstitials
/// and the selection and panels a banner; off, a whole mission and every menu panel show neither, while a rewarded
/// advert the player asks for still plays and grants its reward.
/// </summary>
public sealed class AdvertsBetweenScreensTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempFolder _folder = new();
    private World _world = null!;
    private GameSession _session = null!;
    private readonly HashSet<AdvertOverlay> _overlays = new();
    private int _bannerFrames;

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _folder.Dispose();
    }

    private void Start(bool adverts)
    {
        WorldHarness.ClearClassWide();
        // Every network fills at once, so each moment that may show an advert does.
        File.WriteAllText(_folder.File("game-settings.json"),
            """{ "offline": { "advert_fill_rate": 1, "video_fill_rate": 1, "third_network_fill_rate": 1, "advert_load_seconds": 0.1, "rewarded_seconds": 2, "interstitial_close_seconds": 0.5 } }""");
        File.WriteAllText(_folder.File(DesktopSettingsFile.FileName), $$"""{ "adverts_between_screens": {{(adverts ? "true" : "false")}} }""");
        _world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 9, Log = new Log { EchoToStandardError = false } });
        _session = LongshotGame.Start(_world);
        _world.Scenes.BuildNow(MainMenuScene.Name);
        Seconds(4f);
    }

    /// <summary>Steps, noting every advert overlay that opened and every frame a banner stood on screen; any open advert is closed as a player would.</summary>
    private void Seconds(float seconds)
    {
        var found = new List<AdvertOverlay>();
        for (int i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            _world.Step(Frame);
            found.Clear();
            _world.FindAll(found);
            foreach (var overlay in found) _overlays.Add(overlay);
            if (AnyActive("BannerStrip")) _bannerFrames++;
        }
    }

    private bool AnyActive(string name)
    {
        var images = new List<UiImage>();
        _world.FindAll(images);
        return images.Exists(i => i.Object.Name == name && i.Object.ActiveInHierarchy);
    }

    private void CloseAdverts()
    {
        var found = new List<AdvertOverlay>();
        _world.FindAll(found);
        foreach (var overlay in found)
            if (overlay.Object.Transform.Find("Close") is { } close && close.Object.ActiveSelf) close.Object.GetComponent<UiButton>()!.Click();
        Seconds(0.2f);
    }

    /// <summary>Each menu panel opened and closed, then a whole mission to its completion and back to the menu.</summary>
    private void PlayTheMenusAndAMission()
    {
        var menu = _world.FindFirst<GameManager>()!;
        foreach (var open in new Action[] { menu.open_options, menu.open_info, menu.Btn_updte, menu.store_open, menu.mainMenu_playButton })
        {
            open();
            Seconds(1f);
            menu.backbtn();
            Seconds(1.5f);
            CloseAdverts();
        }
        Assert.Null(MissionDirectStart.Select(_session.SaveData, 1, 1));
        _world.Scenes.Load(MissionScene.Name);
        Seconds(3f);
        _world.Settings.SetInt(StoredSettingKeys.enemeykilld, 1);
        GamePlay.target_killed_ = true;
        Seconds(6f);
        CloseAdverts();
        _world.FindFirst<GamePlay>()!.menu_btn();
        Seconds(2f);
        CloseAdverts();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Interstitials_and_banners_show_only_while_the_player_lets_them_and_rewarded_adverts_always_grant(bool adverts)
    {
        Start(adverts);
        PlayTheMenusAndAMission();
        Assert.Equal(adverts, _overlays.Count > 0);
        Assert.Equal(adverts, _bannerFrames > 0);

        // The player asks for a rewarded advert for energy: it plays and grants either way.
        _overlays.Clear();
        var state = _session.SaveData;
        state.life_bar = 5;
        var header = _world.FindFirst<header_controller>()!;
        header.refill_energy_withadd();
        Seconds(3f);
        CloseAdverts();
        Assert.Single(_overlays);
        Assert.True(state.life_bar > 5, $"the reward granted no energy: {state.life_bar}");
    }
}
