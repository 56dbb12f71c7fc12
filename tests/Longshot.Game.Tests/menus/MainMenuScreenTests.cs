/*
 * Plays the main menu without a window, by clicking buttons, pressing Esc and stepping the world
 * at 60 frames a second. The constructor starts the game on a temporary data folder and builds the
 * menu scene, and the test framework makes a new instance for each test, so saves and open panels
 * do not carry over. Tests reach objects by their path through Menu and read their state or text.
 * A key press only counts once the world steps, so Esc does both. Static singletons outlive a
 * world, so Dispose has to clear them.
 */
namespace Longshot.Game.Tests;

/// <summary>
/// The real main menu: Esc closes the topmost dialog first, then panels, then asks to quit; the mission selection
/// tells each mission's state and how a locked contract unlocks.
/// </summary>
public sealed class MainMenuScreenTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly GameSession _session;

    public MainMenuScreenTests()
    {
        _world = new World(new WorldOptions { DataPath = _folder.Path, Seed = 3 });
        // The session is kept so that tests can change the saved progress before they open the
        // mission selection.
        _session = LongshotGame.Start(_world);
        _world.Scenes.BuildNow(MainMenuScene.Name);
        Step(5);
    }

    public void Dispose()
    {
        // Each singleton is removed from the world it belongs to, and one that is null is passed
        // over by the pattern.
        foreach (var singleton in new Behaviour?[] { SaveLoadManager.instance, AdScript.instance, Purchaser.instance, NativeReviwRequest.instance })
            if (singleton?.Object.World is World world) world.RemoveNow(singleton.Object);
        // These fields are static too, and a later test would otherwise start with this one's
        // store.
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
        _folder.Dispose();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    private void Esc()
    {
        // One press and one frame, so each call stands for a single Esc and can be checked layer
        // by layer.
        _world.Input.Press(UiBackAction.Button);
        Step();
    }

    /// <summary>
    /// Hidden objects must be found as well, since tests read a false ActiveSelf through this. A
    /// wrong path gives null and fails at its first use.
    /// </summary>
    private SceneObject Menu(string path) => _world.Find("_MenuCanvas/" + path)!;

    [Fact]
    public void Esc_on_the_main_panel_asks_whether_to_quit_and_Esc_again_stays()
    {
        Esc();
        Assert.True(Menu("QuitQuestion").ActiveSelf);
        Assert.False(_world.QuitRequested);

        Esc();
        Assert.False(Menu("QuitQuestion").ActiveSelf);
        Assert.True(Menu("MainPanel").ActiveSelf);

        // Esc only raises the question. Quitting is requested by the button on its card, reached
        // here the way a mouse user would.
        Menu("MainPanel/Quit").GetComponent<UiButton>()!.Click();
        Menu("QuitQuestion/Card/Quit").GetComponent<UiButton>()!.Click();
        Assert.True(_world.QuitRequested);
    }

    [Fact]
    public void Esc_in_the_purchase_confirmation_cancels_it_and_leaves_the_store_open()
    {
        var store = _world.FindFirst<GameManager>()!;
        store.store_open();
        // Two seconds of game time, 120 frames at 1/60, pass with the store open before anything
        // is bought.
        Step(120);
        Menu("StorePanel/Pack0/Buy").GetComponent<UiButton>()!.Click();
        Step(2);
        var dialog = _world.FindFirst<PurchaseDialog>();
        Assert.NotNull(dialog);

        Esc();
        Step();

        Assert.Null(_world.FindFirst<PurchaseDialog>());
        Assert.True(Menu("StorePanel").ActiveSelf);
        // The vanished dialog is not enough: the log must show that the purchase ended as
        // cancelled. Either wording will do.
        Assert.Contains(_world.Log.Lines, l => l.Contains("user cancelled", StringComparison.OrdinalIgnoreCase) || l.Contains("UserCancelled"));

        // The next Esc closes the store and stops there, without also raising the quit question.
        Esc();
        Assert.False(Menu("StorePanel").ActiveSelf);
        Assert.False(Menu("QuitQuestion").ActiveSelf);
    }

    [Fact]
    public void Esc_while_the_mission_loads_changes_nothing_behind_the_loading_screen()
    {
        _world.FindFirst<GameManager>()!.mainMenu_playButton();
        Step(2);
        Menu("MissionSelection/PlayMission").GetComponent<UiButton>()!.Click();
        Step();

        // Two presses, because if they got through, the first could close the mission selection
        // and the second raise the quit question.
        Esc();
        Esc();

        Assert.True(Menu("Loading").ActiveSelf);
        Assert.True(Menu("MissionSelection").ActiveSelf);
        Assert.False(Menu("QuitQuestion").ActiveSelf);
        // The load must also run to its end: within 40 frames the mission scene has replaced the
        // menu.
        Step(40);
        Assert.Equal(MissionScene.Name, _world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_mission_selection_tags_each_mission_done_next_or_locked_and_says_how_to_unlock_a_contract()
    {
        // Progress is set before the selection opens. At 3 it opens on the next mission to play,
        // and one step back shows a finished one.
        _session.SaveData.current_mission[0] = 3;
        _world.FindFirst<GameManager>()!.mainMenu_playButton();
        Step(2);
        string Tag() => Menu("MissionSelection/MissionState").GetComponent<UiText>()!.Text;
        Assert.Equal(MissionStateTag.Next, Tag());

        Menu("MissionSelection/Previous").GetComponent<UiButton>()!.Click();
        Step();
        Assert.Equal(MissionStateTag.Done, Tag());

        // The locked tag is asked for directly, with mission 5 against progress of 3, not reached
        // by the arrows.
        Assert.Equal(MissionStateTag.Locked, MissionStateTag.State(5, 3).text);
        Assert.False(Menu("MissionSelection/UnlockHint1").ActiveSelf);
        Assert.True(Menu("MissionSelection/UnlockHint2").ActiveSelf);
        Assert.Equal("Finish Primary and Terror to unlock", Menu("MissionSelection/UnlockHint3").GetComponent<UiText>()!.Text);
        Assert.True(Menu("MissionSelection/UnlockHint3").ActiveSelf);
    }

    [Fact]
    public void The_next_arrow_dims_where_it_leads_nowhere_and_a_locked_tab_says_why_when_clicked()
    {
        // Progress of 1 leaves one mission behind the current one: Next is dimmed at the start,
        // lights up after one step back and dims again on return.
        _session.SaveData.current_mission[0] = 1;
        _world.FindFirst<GameManager>()!.mainMenu_playButton();
        Step(2);
        var next = Menu("MissionSelection/Next").GetComponent<UiButton>()!;
        Assert.False(next.Interactable);

        Menu("MissionSelection/Previous").GetComponent<UiButton>()!.Click();
        Step();
        Assert.True(next.Interactable);
        next.Click();
        Step();
        Assert.False(next.Interactable);

        // The tab itself takes no click while locked; a press on it says why.
        var tab = _world.Ui.RectOf(Menu("MissionSelection/Contract2"));
        // The rectangle is in canvas units and the pointer in screen pixels, hence the scale: a
        // tab at 100, 200 wide, has its centre at 200, or 300 at scale 1.5.
        var press = new System.Numerics.Vector2(tab.X + tab.Width / 2f, tab.Y + tab.Height / 2f) * _world.Ui.Scale;
        _world.Ui.PointerDown(press);
        _world.Ui.PointerUp(press);
        Step();
        Assert.Equal("TERROR is locked. Finish Primary to unlock it.", Menu("MissionSelection/Requirement").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Learn_more_on_an_advert_opens_the_advertisers_page_in_the_game_over_it()
    {
        var layer = _world.CreateObject("Layer");
        layer.AddComponent(new Canvas { SortOrder = 1000 });
        var advert = AdvertOverlay.Open(_world, layer.Transform, AdvertOverlayKind.Interstitial, AdvertCreative.Samples[0], "network", 5f);
        int learned = 0;
        advert.LearnMore += () => learned++;
        Step();

        advert.Object.Transform.Find("Card/LearnMore")!.Object.GetComponent<UiButton>()!.Click();
        Step();
        var overlays = new List<AdvertOverlay>();
        _world.FindAll(overlays);
        Assert.Equal(1, learned);
        // Two overlays mean the page opened over the advert without replacing it.
        Assert.Equal(2, overlays.Count);
        var page = overlays.Single(o => o != advert);
        Assert.Equal(AdvertOverlay.LandingNetwork, page.Object.Transform.Find("Card/Network")!.Object.GetComponent<UiText>()!.Text);
        Assert.Equal(AdvertCreative.Samples[0].Brand, page.Object.Transform.Find("Card/Brand")!.Object.GetComponent<UiText>()!.Text);

        // Esc closes the page first; the advert beneath goes on.
        Esc();
        // The list is emptied first, so that overlays found earlier cannot pass for open ones.
        overlays.Clear();
        _world.FindAll(overlays);
        Assert.Equal([advert], overlays);
    }
}
