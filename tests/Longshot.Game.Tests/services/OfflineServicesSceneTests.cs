/*
 * Runs the game's advert, store and review services against a menu assembled from the real panel
 * builders, from a button press through to the saved state. The constructor creates the offline
 * providers once and registers a scene callback that builds the panels and then the services, so
 * loading the menu again reuses the same providers. That callback also resets the header, energy
 * and store fields, which therefore refer to the latest build. The services are reached through
 * static instance fields, and Saved reads the save file back to prove that a change reached the
 * disk.
 */
namespace Longshot.Game.Tests;

/// <summary>The menu scene as a scene builder would put it together, with the real offline services behind it.</summary>
public sealed class OfflineServicesSceneTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private header_controller _header = null!;
    private EnergyPanel _energy = null!;
    private StoreHandler _store = null!;

    public OfflineServicesSceneTests()
    {
        var shipped = ServiceScene.Settings();
        // Adverts, store and privacy host come from the shipped settings; only the offline part is
        // replaced, so the tests control fills and delays.
        var settings = new GameSettings { Adverts = shipped.Adverts, Store = shipped.Store, PrivacyHost = shipped.PrivacyHost, Offline = OfflineSettings.With() };
        var providers = OfflineServiceProviders.Create(_scene.World, settings);
        _scene.World.Scenes.Register("MainMenu", world =>
        {
            var canvas = world.CreateObject("Canvas").AddComponent<Canvas>().Transform;
            _header = HeaderBarBuilder.Build(world, canvas, _scene.State, providers.Notifications);
            _energy = EnergyPanelBuilder.Build(world, canvas, _header);
            _store = StorePanelBuilder.Build(world, canvas);
            _header.store_panel = _store.Object;
            ServicesBuilder.Build(world, _scene.State, settings, providers);
        });
        _scene.AddSaveManager();
        _scene.World.Scenes.BuildNow("MainMenu");
        // Lets the first adverts finish loading, as the energy panel test expects one to be ready
        // at once.
        _scene.StepSeconds(1.1f);
    }

    public void Dispose() => _scene.Dispose();

    private void Click(SceneObject root, string path) => root.Transform.Find(path)!.Object.GetComponent<UiButton>()!.Click();

    private void ClickOverlay<T>(string path) where T : Behaviour => Click(_scene.World.FindFirst<T>()!.Object, path);

    [Fact]
    public void Watching_an_advert_from_the_energy_panel_adds_two_rounds()
    {
        _scene.State.life_bar = 3;
        Assert.True(AdScript.instance!.IsAdLoaded());
        _energy.Panel.SetActive(true);

        _energy.AdButton.GetComponent<UiButton>()!.Click();
        _scene.StepSeconds(5.1f);
        ClickOverlay<AdvertOverlay>("Close");
        _scene.Step();

        // Three rounds plus the reward of two make five, which the bar shows as half full.
        Assert.Equal(5, _scene.State.life_bar);
        Assert.Equal(0.5f, _header.fule_bar_image.FillAmount, 4);
        Assert.Equal(5, _scene.Saved().life_bar);
        Assert.True(_scene.Logged("HandleRewardedAdRewarded event received for 2 bullets"));
        Assert.True(_scene.Logged("HandleRewardedAdClosed event received"));
    }

    [Theory]
    // the energy panel's advert asks for rounds; the one after a rifle purchase asks for nothing
    [InlineData(true, "Reward earned")]
    [InlineData(false, "Thanks for watching")]
    public void An_advert_ends_with_a_reward_only_when_one_was_asked_for(bool energy, string closing)
    {
        _scene.State.life_bar = 3;
        // This flag is the only difference between the cases: it decides the closing words and
        // also whether the rounds rise from 3 to 5 or stay at 3.
        if (energy) AdScript.instance!.add_energy = true;
        AdScript.instance!.Show_reward_video();
        _scene.StepSeconds(5.1f);

        var overlay = _scene.World.FindFirst<AdvertOverlay>()!.Object;
        Assert.Equal(closing, overlay.Transform.Find("Card/Countdown")!.Object.GetComponent<UiText>()!.Text);
        ClickOverlay<AdvertOverlay>("Close");
        _scene.Step();
        Assert.Equal(energy ? 5 : 3, _scene.State.life_bar);
    }

    [Fact]
    public void Buying_a_pack_in_the_store_panel_credits_and_saves_the_coins()
    {
        int before = _scene.State.xpPoints;
        _store.Object.SetActive(true);
        _scene.StepSeconds(1.1f);
        Assert.Equal("$0.99", _store.displytext[0].Text);

        Click(_store.Object, "Pack0/Buy");
        // The purchase dialog is already open after the Buy click, and confirming it credits the
        // coins without a frame being stepped.
        ClickOverlay<PurchaseDialog>("Card/Buy");

        Assert.Equal(before + 3500, _scene.State.xpPoints);
        Assert.Equal((before + 3500).ToString(), _header.xp_point_text.Text);
        // Read back from the save file, so the credit has been written and not just held in
        // memory.
        Assert.Equal(before + 3500, _scene.Saved().xpPoints);
    }

    [Fact]
    public void The_review_dialog_appears_after_its_delay_and_goes_when_answered()
    {
        NativeReviwRequest.instance!.ReviewRequist();
        // The dialog's delay lies between 0.9 s, when nothing may show, and 1.1 s, when it must.
        _scene.StepSeconds(0.9f);
        Assert.Null(_scene.World.FindFirst<ReviewDialog>());
        _scene.StepSeconds(0.2f);
        Assert.NotNull(_scene.World.FindFirst<ReviewDialog>());

        ClickOverlay<ReviewDialog>("Card/NotNow");
        _scene.Step();

        Assert.Null(_scene.World.FindFirst<ReviewDialog>());
        // Answering the dialog also gives up the ticket that the request was holding.
        Assert.False(NativeReviwRequest.instance.HoldsTicket);
    }

    [Fact]
    public void Building_the_menu_again_keeps_the_first_services()
    {
        // The instances are captured before the reload, so the comparisons below would catch a
        // replacement.
        var (ads, purchaser, review) = (AdScript.instance, Purchaser.instance, NativeReviwRequest.instance);

        _scene.World.Scenes.Load("MainMenu");
        _scene.Step(2);

        Assert.Same(ads, AdScript.instance);
        Assert.Same(purchaser, Purchaser.instance);
        Assert.Same(review, NativeReviwRequest.instance);
        // The rebuild made a new header, so the surviving purchaser has to be pointed at it;
        // keeping the old one would leave it updating a header from the previous scene.
        Assert.Same(_header, purchaser!.header_file);
        var all = new List<AdScript>();
        // Inactive objects are included, so a duplicate service that was merely switched off would
        // still be counted.
        _scene.World.FindAll(all, includeInactive: true);
        Assert.Single(all);
    }
}
