/*
 * Drives GameManager's button methods on a small hand-built menu and checks which panels open,
 * what a mission start costs and when the game is saved. The constructor wires bare panels to the
 * component; a test then adjusts the shared SaveData or the stored settings, takes a first step so
 * that the menu starts, and calls the buttons directly. Whatever the menu reads at its start, such
 * as the return flag or the mission index for the review, has to be set before that first step.
 */
namespace Longshot.Game.Tests;

public sealed class GameManagerTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly GameManager _menu;
    private readonly SceneObject _main, _selection, _armory, _store, _info, _options, _energy, _adButton, _back;

    public GameManagerTests()
    {
        var w = _f.World;
        // Registering light builders gives playbtn a Game scene to switch to without building the
        // real mission.
        _f.World.Scenes.Register("MainMenu", _ => { });
        _f.World.Scenes.Register("Game", world => world.CreateObject("mission scene"));
        var root = w.CreateObject("Menu");
        SceneObject Panel(string name, bool active = false)
        {
            var p = root.CreateChild(name);
            p.SetActive(active);
            return p;
        }
        _main = Panel("Main", active: true);
        _selection = Panel("Selection");
        _armory = Panel("Armory");
        _store = Panel("Store");
        _info = Panel("Info");
        _options = Panel("Options");
        _energy = Panel("Energy");
        _adButton = _energy.CreateChild("Ad");
        _back = Panel("Back");
        var loading = Panel("Loading");
        var bar = loading.CreateChild("Bar");
        // All references are assigned within one build scope, so GameManager already has its
        // panels when the scope closes.
        using (w.BeginBuild())
        {
            bar.AddComponent<UiImage>().FillAmount = 0f;
            var loadingImage = loading.AddComponent<UiImage>();
            _menu = root.AddComponent<GameManager>();
            _menu.mainMenu_Panel = _main;
            _menu.levelSelection_Panel = _selection;
            _menu.update_panel = _armory;
            _menu.store_panel = _store;
            _menu.info_panel = _info;
            _menu.options_panel = _options;
            _menu.energy_panel = _energy;
            _menu.ad_button = _adButton;
            _menu.back_btn = _back;
            _menu.loading_image = loadingImage;
        }
    }

    public void Dispose()
    {
        WorldHarness.ClearClassWide();
        _f.Dispose();
    }

    /// <summary>
    /// The one unit left is spent at the press, 1 to 0, before the scene changes; half a second and
    /// eight frames then carry the loading through to Game. The second press finds 0, spends
    /// nothing and opens the energy panel.
    /// </summary>
    [Fact]
    public void Last_energy_unit_starts_the_mission_and_the_next_play_opens_the_energy_panel()
    {
        _f.State.life_bar = 1;
        _f.State.selected_contract = 0;
        _f.Step();
        _menu.playbtn();
        Assert.Equal(0, _f.State.life_bar);
        Assert.True(_menu.loading_image!.Object.ActiveSelf);
        _f.StepSeconds(0.5f);
        _f.Step(8);
        Assert.Equal("Game", _f.World.Scenes.ActiveSceneName);

        _menu.playbtn();
        Assert.Equal(0, _f.State.life_bar);
        Assert.True(_energy.ActiveSelf);
    }

    /// <summary>
    /// The three fakes write to one call list, and the advert component reads the same SaveData as
    /// the menu. The banner is shown after the selection opens, so only the mission start can have
    /// hidden it by the end.
    /// </summary>
    [Fact]
    public void The_selection_banner_does_not_follow_the_player_into_the_mission()
    {
        var sdk = new FakeAdvertSdk();
        var ads = new AdScript(sdk, new FakeVideoNetwork(sdk.Calls), new FakeInterstitialNetwork(sdk.Calls)) { savedata = _f.State };
        ads.ApplySettings(ServiceScene.Settings().Adverts);
        using (_f.World.BeginBuild()) _f.World.CreateObject("AdScript").AddComponent(ads);
        _f.State.selected_contract = 0;
        _f.Step();
        _menu.mainMenu_playButton();
        ads.ShowBanner();

        _menu.playbtn();
        _f.StepSeconds(0.5f);
        _f.Step(8);

        Assert.Equal("Game", _f.World.Scenes.ActiveSceneName);
        Assert.False(sdk.Banner!.Visible);
    }

    /// <summary>
    /// The rifle index must be at least the contract index. Contract 2 with rifle 1 opens the
    /// armory and leaves the energy at 10; with rifle 2 the mission starts and one unit is spent,
    /// leaving 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void A_rifle_too_weak_for_the_contract_opens_the_armory_instead(int contract, int gun, bool armory)
    {
        _f.State.selected_contract = contract;
        _f.State.selectedGun = gun;
        _f.Step();
        _menu.playbtn();
        Assert.Equal(armory, _armory.ActiveSelf);
        Assert.Equal(armory ? 10 : 9, _f.State.life_bar);
    }

    /// <summary>
    /// The stored flag is consumed at the menu's start: it goes back to 0 and the game is saved, so
    /// a later start opens the main panel again.
    /// </summary>
    [Fact]
    public void Coming_back_from_a_mission_opens_mission_selection_once()
    {
        _f.World.Settings.SetInt("menubtn", 1);
        _f.Step();
        Assert.True(_selection.ActiveSelf);
        Assert.False(_main.ActiveSelf);
        Assert.True(_back.ActiveSelf);
        Assert.Equal(0, _f.World.Settings.GetInt("menubtn"));
        Assert.True(File.Exists(_f.SaveFilePath));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void A_review_is_requested_at_menu_start_only_from_mission_index_three(int mission, bool requested)
    {
        var review = new FakeReview();
        // The review component must exist before the first step, because the request is made when
        // the menu starts.
        using (_f.World.BeginBuild()) _f.World.CreateObject("NativeReviwRequest").AddComponent(new NativeReviwRequest(review));
        _f.State.selected_contract = 0;
        _f.State.selected_mission = mission;
        _f.Step();
        Assert.Equal(requested ? 1 : 0, review.Requests.Count);
    }

    [Fact]
    public void Back_with_only_the_main_panel_still_saves()
    {
        _f.Step();
        // Starting the menu writes no save by itself, so the file found below comes from backbtn.
        Assert.False(File.Exists(_f.SaveFilePath));
        _menu.backbtn();
        Assert.True(File.Exists(_f.SaveFilePath));
        Assert.True(_main.ActiveSelf);
    }

    [Fact]
    public void Energy_panel_stays_closed_at_full_energy()
    {
        _f.State.life_bar = 10;
        _f.Step();
        _menu.open_energy();
        Assert.False(_energy.ActiveSelf);
        // One unit below the full 10 is enough for the same call to open the panel.
        _f.State.life_bar = 9;
        _menu.open_energy();
        Assert.True(_energy.ActiveSelf);
        Assert.False(_adButton.ActiveSelf);
    }

    /// <summary>
    /// Each press closes one layer, the store before the armory beneath it. The back arrow stays
    /// until the main panel is showing again.
    /// </summary>
    [Fact]
    public void Back_closes_store_then_armory_in_order()
    {
        _f.Step();
        _menu.Btn_updte();
        _menu.store_open();
        Assert.True(_store.ActiveSelf && _armory.ActiveSelf && _back.ActiveSelf);

        _menu.backbtn();
        Assert.False(_store.ActiveSelf);
        Assert.True(_armory.ActiveSelf);
        Assert.True(_back.ActiveSelf);

        _menu.backbtn();
        Assert.False(_armory.ActiveSelf);
        Assert.True(_main.ActiveSelf);
        Assert.False(_back.ActiveSelf);
    }
}
