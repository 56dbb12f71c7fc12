namespace Longshot.Game.Tests;

public sealed class OfflineAdvertTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly List<string> _events = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The object's name matters, because the banner tests look up their strip by a path that
    /// starts with OfflineServices. Keeping the object across scenes is what lets a banner survive
    /// a scene change, and one frame is stepped before the provider is handed back.
    /// </summary>
    private T Provider<T>(T provider) where T : Behaviour
    {
        var root = _scene.World.CreateObject("OfflineServices");
        _scene.World.KeepAcrossScenes(root);
        root.AddComponent(provider);
        _scene.Step();
        return provider;
    }

    /// <summary>
    /// A fill of 1 answers every load and 0 answers none, so tests choose the outcome through the
    /// rate; the seed is fixed as well.
    /// </summary>
    private OfflineAdvertSdk Sdk(float fill = 1f) => Provider(new OfflineAdvertSdk(OfflineSettings.With(fill), new GameRandom(3)));

    /// <summary>
    /// Gives null when no overlay is up. Click and Showing assume one is there and throw otherwise.
    /// </summary>
    private SceneObject? Overlay() => _scene.World.FindFirst<AdvertOverlay>()?.Object;

    private void Click(string name) => Overlay()!.Transform.Find(name)!.Object.GetComponent<UiButton>()!.Click();

    /// <summary>
    /// Reads the button's own active flag and ignores whether its parents are active.
    /// </summary>
    private bool Showing(string name) => Overlay()!.Transform.Find(name)!.Object.ActiveSelf;

    /// <summary>
    /// The handlers are attached before Load so that no callback is missed, and the wait outlasts
    /// the load. With the default fill the list therefore already holds "loaded" when this returns.
    /// </summary>
    private IRewardedAdvert LoadedRewarded(OfflineAdvertSdk sdk)
    {
        var rewarded = sdk.CreateRewarded("unit");
        rewarded.Loaded += () => _events.Add("loaded");
        rewarded.FailedToLoad += m => _events.Add("failed " + m);
        rewarded.Opening += () => _events.Add("opening");
        rewarded.RewardEarned += r => _events.Add($"reward {r.Amount} {r.Type}");
        rewarded.Closed += () => _events.Add("closed");
        rewarded.Load(new AdvertRequest("TEST"));
        _scene.StepSeconds(1.05f);
        return rewarded;
    }

    [Theory]
    [InlineData(1f, "loaded", true)]
    [InlineData(0f, "failed No fill", false)]
    public void A_load_answers_after_the_delay_by_the_fill_rate(float fill, string answer, bool loaded)
    {
        var sdk = Sdk(fill);
        var rewarded = sdk.CreateRewarded("unit");
        rewarded.Loaded += () => _events.Add("loaded");
        rewarded.FailedToLoad += m => _events.Add("failed " + m);

        rewarded.Load(AdvertRequest.Empty);
        // The two waits bracket the delay: nothing may arrive by 0.9 s, and the answer must be
        // there by 1.1 s.
        _scene.StepSeconds(0.9f);
        Assert.Empty(_events);
        _scene.StepSeconds(0.2f);

        Assert.Equal(new[] { answer }, _events);
        Assert.Equal(loaded, rewarded.IsLoaded());
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_pays_before_it_closes()
    {
        var rewarded = LoadedRewarded(Sdk());

        rewarded.Show();
        // Showing uses up the loaded advert at once, before it has been watched or closed.
        Assert.False(rewarded.IsLoaded());
        Assert.True(Showing("Skip"));
        // Past the five-second countdown Skip is gone and Close is the way out.
        _scene.StepSeconds(5.1f);
        Assert.False(Showing("Skip"));
        Click("Close");
        _scene.Step();

        // The order is part of the check: the reward has to come before "closed".
        Assert.Equal(new[] { "loaded", "opening", "reward 2 bullets", "closed" }, _events);
        Assert.Null(Overlay());
    }

    [Theory]
    // which offline advert, whether the game pays for it -> its countdown, and its words once watched to the end
    [InlineData("sdk", true, "Reward in 5 s", "Reward earned")]
    [InlineData("sdk", false, "Ends in 5 s", "Thanks for watching")]
    [InlineData("video", true, "Reward in 5 s", "Reward earned")]
    [InlineData("video", false, "Ends in 5 s", "Thanks for watching")]
    public void A_rewarded_advert_promises_a_reward_only_when_the_game_pays_one(string network, bool rewardOffered, string counting, string closing)
    {
        if (network == "sdk") LoadedRewarded(Sdk()).Show(rewardOffered);
        else
        {
            // The video network has no load call in this test; initializing it is enough to make
            // it fill its placement about a second later.
            var video = Provider(new OfflineVideoNetwork("rewardedVideo", OfflineSettings.With(), new GameRandom(3)));
            video.Initialize("4417723", false);
            _scene.StepSeconds(1.05f);
            video.Show("rewardedVideo", rewardOffered);
        }
        _scene.Step();
        // Looks the text up afresh on each call, since the words change between the two
        // assertions.
        string Countdown() => Overlay()!.Transform.Find("Card/Countdown")!.Object.GetComponent<UiText>()!.Text;
        Assert.Equal(counting, Countdown());

        _scene.StepSeconds(5.1f);

        Assert.True(Showing("Close"));
        Assert.Equal(closing, Countdown());
    }

    [Fact]
    public void Every_advert_headline_stays_on_its_one_line()
    {
        // The headline box is 760 px at 46 pt: "Hot cocoa for long stakeouts" is about the longest that fits.
        const int widest = 28;
        // The limit counts characters and measures nothing, so a change to the box or the font
        // size needs a new number; the sample headline named above is exactly 28 long.
        foreach (var creative in AdvertCreative.Samples)
            Assert.True(creative.Headline.Length <= widest, $"'{creative.Headline}' wraps onto the copy beneath it");
    }

    [Fact]
    public void A_skipped_rewarded_advert_pays_nothing()
    {
        var rewarded = LoadedRewarded(Sdk());

        rewarded.Show();
        _scene.StepSeconds(2f);
        Click("Skip");
        // Together with the 2 s already watched this makes 7 s, well past the point where the
        // countdown would have paid, so a late reward would show up in the list.
        _scene.StepSeconds(5f);

        Assert.Equal(new[] { "loaded", "opening", "closed" }, _events);
    }

    [Fact]
    public void Showing_a_rewarded_advert_that_is_not_loaded_fails_to_show()
    {
        // Load is never called here, so nothing is ready when Show runs.
        var rewarded = Sdk(fill: 0f).CreateRewarded("unit");
        rewarded.FailedToShow += m => _events.Add("failed to show");

        rewarded.Show();

        Assert.Equal(new[] { "failed to show" }, _events);
        Assert.Null(Overlay());
    }

    [Fact]
    public void An_interstitial_can_only_be_closed_after_its_delay()
    {
        var sdk = Sdk();
        var interstitial = sdk.CreateInterstitial("unit");
        interstitial.Closed += () => _events.Add("closed");
        interstitial.Load(AdvertRequest.Empty);
        _scene.StepSeconds(1.05f);

        interstitial.Show();
        _scene.StepSeconds(1f);
        // Close is still hidden after 1 s and visible after 2.1 s, which places the delay between
        // the two.
        Assert.False(Showing("Close"));
        _scene.StepSeconds(1.1f);
        Assert.True(Showing("Close"));
        Click("Close");

        // No frame is stepped after the click, so Closed has to be raised within the click itself.
        Assert.Equal(new[] { "closed" }, _events);
        Assert.False(interstitial.IsLoaded());
    }

    /// <summary>What the scene beneath an advert sees of Esc: it must see nothing while the advert is up.</summary>
    private sealed class BackReader : Behaviour
    {
        public int Presses;

        protected override void OnFrame()
        {
            // Counts only the frame in which the button goes down, so one Esc adds at most one.
            if (World.Input.GetButtonDown(MenuBackKey.BackButton)) Presses++;
        }
    }

    /// <summary>
    /// The press is made before the step because the frame that follows is the one that reads it.
    /// </summary>
    private void Esc()
    {
        _scene.World.Input.Press(MenuBackKey.BackButton);
        _scene.Step();
    }

    [Theory]
    // Esc while the rewarded countdown runs skips (no reward); once it has run, Esc closes with the reward.
    [InlineData(1f, new[] { "opening", "closed" })]
    [InlineData(5.1f, new[] { "opening", "reward 2 bullets", "closed" })]
    public void Esc_on_a_rewarded_advert_works_its_own_button_and_never_reaches_the_scene(float watched, string[] events)
    {
        var sdk = Sdk();
        var rewarded = LoadedRewarded(sdk);
        var scene = _scene.World.CreateObject("Scene").AddComponent<BackReader>();
        // Drops the "loaded" entry, so the expected lists can begin with "opening".
        _events.Clear();

        rewarded.Show();
        _scene.StepSeconds(watched);
        Esc();

        Assert.Equal(events, _events);
        Assert.Null(Overlay());
        Assert.Equal(0, scene.Presses);
        // This second press is the control: with the overlay gone the scene does count it, which
        // proves that the zero above came from the advert and not from a reader that never works.
        Esc();
        Assert.Equal(1, scene.Presses);
    }

    [Fact]
    public void Esc_cannot_close_an_interstitial_before_its_delay_and_closes_it_after()
    {
        var sdk = Sdk();
        var interstitial = sdk.CreateInterstitial("unit");
        interstitial.Closed += () => _events.Add("closed");
        interstitial.Load(AdvertRequest.Empty);
        _scene.StepSeconds(1.05f);
        var scene = _scene.World.CreateObject("Scene").AddComponent<BackReader>();

        interstitial.Show();
        // Pressed straight after Show, well inside the delay, so the overlay must still be there.
        Esc();
        Assert.NotNull(Overlay());
        _scene.StepSeconds(2.1f);
        Esc();

        Assert.Null(Overlay());
        Assert.Equal(new[] { "closed" }, _events);
        // Covers both presses: the one that was too early to close the advert is kept from the
        // scene too.
        Assert.Equal(0, scene.Presses);
    }

    [Fact]
    public void The_banner_shows_only_when_loaded_and_wanted_and_stays_across_scene_loads()
    {
        var sdk = Sdk();
        var banner = sdk.CreateBanner("unit", AdvertBannerSize.Standard, BannerPosition.Bottom);
        // Looked up anew each time, and null as long as the strip has not been built.
        SceneObject? Strip() => _scene.World.Find("OfflineServices/Banner/BannerStrip");

        // Show comes before Load on purpose: the wish is remembered, and the strip appears only
        // once the load completes.
        banner.Show();
        banner.Load(AdvertRequest.Empty);
        Assert.Null(Strip());
        _scene.StepSeconds(1.05f);
        Assert.True(Strip()!.ActiveInHierarchy);

        _scene.World.Scenes.Register("Game", world => world.CreateObject("Level"));
        _scene.World.Scenes.BuildNow("Game");
        // The strip outlives the new scene because it hangs under the object that Provider keeps
        // across scenes.
        Assert.True(Strip()!.ActiveInHierarchy);

        banner.Hide();
        // Hiding deactivates the strip but leaves it in place, which is why it can still be found
        // here.
        Assert.False(Strip()!.ActiveInHierarchy);
    }

    [Fact]
    public void Tapping_the_banner_leaves_for_the_advertiser_and_coming_back_closes_it()
    {
        var banner = Sdk().CreateBanner("unit", AdvertBannerSize.Standard, BannerPosition.Bottom);
        banner.Opening += () => _events.Add("opening");
        banner.LeavingApplication += () => _events.Add("leaving");
        banner.Closed += () => _events.Add("closed");
        banner.Load(AdvertRequest.Empty);
        banner.Show();
        _scene.StepSeconds(1.05f);

        // The tap opens an overlay at once, so its Close button can be clicked with no frame
        // between.
        _scene.World.Find("OfflineServices/Banner/BannerStrip")!.GetComponent<UiButton>()!.Click();
        Click("Close");

        Assert.Equal(new[] { "opening", "leaving", "closed" }, _events);
    }

    /// <summary>
    /// Turns each network callback into a line of the list it is given, with the placement and
    /// result in the text, so one comparison covers order and arguments.
    /// </summary>
    private sealed class Listener(List<string> events) : IVideoNetworkListener
    {
        public void OnVideoNetReady(string placementId) => events.Add("ready " + placementId);
        public void OnVideoNetDidStart(string placementId) => events.Add("start " + placementId);
        public void OnVideoNetDidError(string message) => events.Add("error " + message);
        public void OnVideoNetDidFinish(string placementId, VideoShowResult result) => events.Add($"finish {placementId} {result}");
    }

    [Theory]
    [InlineData(false, VideoShowResult.Finished)]
    [InlineData(true, VideoShowResult.Skipped)]
    public void The_video_network_fills_its_placement_and_reports_how_the_video_ended(bool skip, VideoShowResult result)
    {
        var network = Provider(new OfflineVideoNetwork("rewardedVideo", OfflineSettings.With(), new GameRandom(3)));
        network.AddListener(new Listener(_events));
        network.Initialize("4417723", false);
        _scene.StepSeconds(1.05f);
        Assert.True(network.IsReady("rewardedVideo"));
        Assert.False(network.IsReady("other"));

        network.Show("rewardedVideo");
        if (skip) Click("Skip");
        else
        {
            _scene.StepSeconds(5.1f);
            Click("Close");
        }

        Assert.Equal(new[] { "ready rewardedVideo", "start rewardedVideo", $"finish rewardedVideo {result}" }, _events);
        // The showing used up the fill; the network then refills the placement on its own, with no
        // further call from the test.
        Assert.False(network.IsReady("rewardedVideo"));
        _scene.StepSeconds(1.05f);
        Assert.True(network.IsReady("rewardedVideo"));
    }

    [Fact]
    public void The_video_network_reports_a_missing_game_id_and_an_unfilled_placement()
    {
        var network = Provider(new OfflineVideoNetwork("rewardedVideo", OfflineSettings.With(videoFill: 0f), new GameRandom(3)));
        network.AddListener(new Listener(_events));

        network.Initialize("", false);
        _scene.Step();
        // The refused empty id does not spoil the network: a second Initialize with an id goes on
        // to try for a fill.
        network.Initialize("4417723", false);
        _scene.StepSeconds(1.05f);
        // With nothing filled there is no "start" line; the placement goes straight to a finish
        // with the result Failed.
        network.Show("rewardedVideo");

        Assert.Equal(new[]
        {
            "error Initialization failed: the game id is empty",
            "error No fill for placement 'rewardedVideo'",
            "finish rewardedVideo Failed",
        }, _events);
    }

    [Fact]
    public void The_third_network_starts_itself_caches_on_request_and_again_after_a_showing()
    {
        const string location = IInterstitialNetwork.DefaultLocation;
        var network = Provider(new OfflineInterstitialNetwork(OfflineSettings.With(), new GameRandom(3)));
        // Asked for before the network has started, the request is kept: the first wait covers the
        // start and the second the caching.
        network.Cache(location);
        Assert.False(network.IsStarted());
        _scene.StepSeconds(1.05f);
        Assert.True(network.IsStarted());
        _scene.StepSeconds(1.05f);
        Assert.True(network.IsCached(location));

        // Switched on before the showing, so the location is cached again after the close without
        // another call to Cache.
        network.EnableAutomaticCaching(true);
        network.ShowCached(location);
        Assert.False(network.IsCached(location));
        _scene.StepSeconds(2.1f);
        Click("Close");
        _scene.StepSeconds(1.05f);

        Assert.True(network.IsCached(location));
    }
}
