
/*
 * Tests how AdScript drives three advert sources: the advert SDK, a video network and a third
 * interstitial network. Place or Started puts an AdScript in the test scene, the fakes raise
 * events or change readiness, and the tests check the saved state, the log and the recorded calls.
 * The fakes write into one shared call list, so order can be checked across networks. Tests that
 * look at a single action clear that list after start-up, because start-up itself records calls. A
 * reward is requested by setting add_energy or doubl_reward first, and granted when an advert
 * reports back.
 */
namespace Longshot.Game.Tests;

public sealed class AdScriptTests : IDisposable
{
    private readonly ServiceScene _scene = new();
    private readonly FakeAdvertSdk _sdk = new();
    private readonly FakeVideoNetwork _video;
    private readonly FakeInterstitialNetwork _third;

    /// <summary>
    /// Both network fakes are given the SDK's own call list; with separate lists the order between
    /// networks could not be asserted.
    /// </summary>
    public AdScriptTests()
    {
        _video = new FakeVideoNetwork(_sdk.Calls);
        _third = new FakeInterstitialNetwork(_sdk.Calls);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Save data and advert settings are set before the component joins the world, because start-up
    /// reads the unit ids from them. No step is run here, so the caller decides when start-up
    /// happens.
    /// </summary>
    private AdScript Place(string name = "AdScript")
    {
        var ads = new AdScript(_sdk, _video, _third) { savedata = _scene.State };
        ads.ApplySettings(ServiceScene.Settings().Adverts);
        _scene.World.CreateObject(name).AddComponent(ads);
        return ads;
    }

    /// <summary>
    /// One step is enough for start-up to run, so the banner, interstitial and first rewarded
    /// advert exist when this returns.
    /// </summary>
    private AdScript Started()
    {
        var ads = Place();
        _scene.Step();
        return ads;
    }

    [Fact]
    public void Start_up_makes_and_loads_the_adverts_in_order_and_starts_the_video_network()
    {
        var settings = ServiceScene.Settings().Adverts;

        Started();

        // The whole list is compared, so an extra, missing or reordered call fails. The rewarded
        // request carries the test device id while the interstitial and banner requests carry
        // none, and the banner is hidden straight after its load.
        Assert.Equal(new[]
        {
            "Initialize",
            $"CreateInterstitial {settings.InterstitialUnitAndroid}",
            $"CreateBanner {settings.BannerUnitAndroid} 320x50 Bottom",
            $"CreateRewarded {settings.RewardedVideoUnitAndroid}",
            $"rewarded.Load test={settings.TestDeviceId}",
            "interstitial.Load test=",
            "banner.Load test=",
            "banner.Hide",
            "video.AddListener",
            $"video.Initialize {settings.VideoNetworkId} test=False",
        }, _sdk.Calls);
    }

    /// <summary>
    /// Start-up loads the banner and hides it, so it must be off screen until ShowBanner is called.
    /// </summary>
    [Fact]
    public void The_banner_stays_hidden_until_shown()
    {
        var ads = Started();
        Assert.False(_sdk.Banner!.Visible);

        ads.ShowBanner();
        Assert.True(_sdk.Banner.Visible);
        ads.HideBanner();
        Assert.False(_sdk.Banner.Visible);
    }

    [Fact]
    public void A_second_ads_manager_removes_itself_and_the_first_keeps_every_advert()
    {
        var first = Started();
        // Building another scene shows that the first manager survives a scene change; the second
        // is then placed in the new scene, as a scene with its own copy would do.
        _scene.World.Scenes.Register("Game", world => world.CreateObject("Level"));
        _scene.World.Scenes.BuildNow("Game");
        var second = Place("AdScript (copy)");
        // The steps let the copy start, notice the existing instance and be removed. A single
        // Initialize call shows that it gave way before touching the SDK.
        _scene.Step(2);

        Assert.Same(first, AdScript.instance);
        Assert.False(first.Object.IsRemoved);
        Assert.Null(second.Object.GetComponent<AdScript>());
        Assert.Single(_sdk.Calls, "Initialize");
    }

    /// <summary>
    /// Energy is capped at ten: 5 + 2 gives 7, 9 + 2 would be 11 and is held at 10, and 10 stays at
    /// 10. The request flag is cleared even when nothing could be added.
    /// </summary>
    [Theory]
    // energy before -> after an energy reward
    [InlineData(5, 7)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    public void An_energy_reward_adds_two_rounds_up_to_ten(int energy, int expected)
    {
        var ads = Started();
        _scene.State.life_bar = energy;
        ads.add_energy = true;

        _sdk.LatestRewarded.RaiseReward();

        Assert.Equal(expected, _scene.State.life_bar);
        Assert.False(ads.add_energy);
    }

    [Fact]
    public void Energy_wins_over_doubling_and_is_cleared_so_the_next_reward_doubles()
    {
        var ads = Started();
        _scene.State.life_bar = 3;
        ads.add_energy = true;
        // Both requests are now pending. The first reward takes the energy branch, 3 to 5, and
        // leaves doubling alone; with add_energy cleared, the second reward reaches the doubling
        // branch and sets doub_reward to 1.
        AdScript.doubl_reward = true;

        // The first reward comes from the video network and the second from the SDK, so both must
        // lead to the same grant.
        _video.Finish(VideoShowResult.Finished);
        Assert.Equal(5, _scene.State.life_bar);
        Assert.Equal(0, _scene.State.doub_reward);

        _sdk.LatestRewarded.RaiseReward();
        Assert.Equal(5, _scene.State.life_bar);
        Assert.Equal(1, _scene.State.doub_reward);
    }

    [Fact]
    public void A_reward_with_no_request_grants_nothing_but_is_logged()
    {
        Started();
        // Comparing a snapshot of the state, not one field, catches a grant that lands somewhere
        // unexpected.
        string before = StateSnapshot.Of(_scene.State);

        _sdk.LatestRewarded.RaiseReward("bullets", 2);

        Assert.Equal(before, StateSnapshot.Of(_scene.State));
        Assert.True(_scene.Logged("HandleRewardedAdRewarded event received for 2 bullets"));
    }

    /// <summary>
    /// The second value says whether the error warning is expected: a skipped video is logged
    /// without it, a failed one with it. Energy stays at 3 in both cases.
    /// </summary>
    [Theory]
    [InlineData(VideoShowResult.Skipped, false)]
    [InlineData(VideoShowResult.Failed, true)]
    public void A_video_that_does_not_finish_grants_nothing(VideoShowResult result, bool warned)
    {
        var ads = Started();
        _scene.State.life_bar = 3;
        ads.add_energy = true;

        _video.Finish(result);

        Assert.Equal(3, _scene.State.life_bar);
        Assert.True(_scene.Logged("OnVideoNetDidFinish : rewardedVideo"));
        Assert.Equal(warned, _scene.Logged("The ad did not finish due to an error."));
    }

    [Fact]
    public void A_skipped_energy_advert_does_not_turn_the_next_double_reward_into_energy()
    {
        var ads = Started();
        _scene.State.life_bar = 3;
        ads.add_energy = true;
        // Closing without a reward has to drop the pending energy request. If add_energy stayed
        // set, the finished video below would raise energy to 5 and leave doub_reward at 0.
        _sdk.LatestRewarded.RaiseClosed();

        AdScript.doubl_reward = true;
        _video.Finish(VideoShowResult.Finished);

        Assert.Equal(3, _scene.State.life_bar);
        Assert.Equal(1, _scene.State.doub_reward);
    }

    [Theory]
    // advert SDK loaded, video ready -> ready, what is shown
    [InlineData(true, true, true, "rewarded.Show")]
    [InlineData(true, false, true, "rewarded.Show")]
    [InlineData(false, true, true, "video.Show rewardedVideo")]
    [InlineData(false, false, false, null)]
    public void Rewarded_adverts_come_from_the_advert_sdk_first_then_the_video_network(bool sdkLoaded, bool videoReady, bool ready, string? shown)
    {
        var ads = Started();
        // Readiness is set after start-up, and the calls are cleared, so the list holds what
        // IsAdLoaded and Show_reward_video cause.
        _sdk.LatestRewarded.IsReady = sdkLoaded;
        _video.Ready = videoReady;
        int rewardedBefore = _sdk.Rewarded.Count;
        _sdk.Calls.Clear();

        Assert.Equal(ready, ads.IsAdLoaded());
        ads.Show_reward_video();

        // With neither source ready, the list must be empty, which also rules out a request for a
        // replacement advert.
        if (shown == null)
        {
            Assert.Empty(_sdk.Calls);
            return;
        }
        // The last call is checked because the fallback records the creation and load of a new SDK
        // advert before the video is shown.
        Assert.Equal(shown, _sdk.Calls[^1]);
        Assert.DoesNotContain(sdkLoaded ? "video.Show rewardedVideo" : "rewarded.Show", _sdk.Calls);
        // Falling back to the video network first asks the advert SDK for a fresh advert.
        Assert.Equal(sdkLoaded ? rewardedBefore : rewardedBefore + 1, _sdk.Rewarded.Count);
    }

    /// <summary>
    /// The right-hand word of the log line follows whether the third network has an advert cached;
    /// the left-hand word is True in each row. With both sources ready, the third network wins and
    /// the SDK interstitial is left unused.
    /// </summary>
    [Theory]
    // third network cached, advert SDK interstitial loaded -> log line, shown
    [InlineData(true, true, "True=================================True", "third.Show Default")]
    [InlineData(false, true, "True=================================False", "interstitial.Show")]
    [InlineData(false, false, "True=================================False", null)]
    public void Interstitials_come_from_the_third_network_first(bool thirdCached, bool sdkLoaded, string line, string? shown)
    {
        var ads = Started();
        _third.Cached = thirdCached;
        _sdk.Interstitial!.IsReady = sdkLoaded;
        _sdk.Calls.Clear();

        ads.ShowInterstitial_chain();

        Assert.True(_scene.Logged(line));
        // "Show Interstitial" is logged for the SDK's interstitial alone, not when the third
        // network shows its own.
        Assert.Equal(shown == "interstitial.Show", _scene.Logged("Show Interstitial"));
        if (shown == null) Assert.Empty(_sdk.Calls);
        else Assert.Equal(new[] { shown }, _sdk.Calls);
    }

    [Theory]
    // which advert is on screen when an interstitial is due (the completion's, 3 s after the mission)
    [InlineData("advert SDK rewarded")]
    [InlineData("advert SDK interstitial")]
    [InlineData("video network")]
    [InlineData("third network")]
    public void No_interstitial_opens_while_another_advert_is_on_screen(string onScreen)
    {
        var ads = Started();
        _third.Cached = true;
        _sdk.Interstitial!.IsReady = true;
        // The chosen arm opens its advert at once and hands back the action that closes it, so one
        // test body serves the four sources. The SDK and video adverts are tracked through their
        // events, while the third network is asked through its Visible property.
        Action close = onScreen switch
        {
            "advert SDK rewarded" => Open(() => _sdk.LatestRewarded.RaiseOpening(), () => _sdk.LatestRewarded.RaiseClosed()),
            "advert SDK interstitial" => Open(() => _sdk.Interstitial.RaiseOpening(), () => _sdk.Interstitial.RaiseClosed()),
            "video network" => Open(() => ads.OnVideoNetDidStart("rewardedVideo"), () => ads.OnVideoNetDidFinish("rewardedVideo", VideoShowResult.Skipped)),
            _ => Open(() => _third.Visible = true, () => _third.Visible = false),
        };
        _sdk.Calls.Clear();

        // The third network is cached and the SDK interstitial is ready, so an empty call list can
        // only come from the advert already on screen.
        Assert.True(ads.IsShowingAdvert);
        ads.ShowInterstitial_chain();
        Assert.Empty(_sdk.Calls);

        close();
        Assert.False(ads.IsShowingAdvert);
        ads.ShowInterstitial_chain();
        // Closing an SDK advert also records a new request, so the last call is checked and not
        // the whole list.
        Assert.Equal("third.Show Default", _sdk.Calls[^1]);
    }

    /// <summary>
    /// Runs open immediately and returns close unrun, which lets a switch arm do both in one
    /// expression.
    /// </summary>
    private static Action Open(Action open, Action close)
    {
        open();
        return close;
    }

    [Fact]
    public void Every_three_seconds_the_third_network_is_asked_to_cache_and_an_unloaded_rewarded_advert_is_replaced()
    {
        Started();
        int rewarded = _sdk.Rewarded.Count;
        _sdk.Calls.Clear();

        // At 2.9 s the check has not run; the next 0.2 s carries the time to 3.1 s, past the
        // three-second mark.
        _scene.StepSeconds(2.9f);
        Assert.Empty(_sdk.Calls);
        _scene.StepSeconds(0.2f);
        // The range stops after two entries because the calls that create and load the replacement
        // rewarded advert follow them.
        Assert.Equal(new[] { "third.Cache Default", "third.AutoCache True" }, _sdk.Calls.GetRange(0, 2));
        Assert.Equal(rewarded + 1, _sdk.Rewarded.Count);

        // With an advert cached and the rewarded one loaded, the next check, at about 6 s, has
        // nothing to ask for and must leave the list empty.
        _third.Cached = true;
        _sdk.LatestRewarded.IsReady = true;
        _sdk.Calls.Clear();
        _scene.StepSeconds(3f);
        Assert.Empty(_sdk.Calls);
    }

    [Fact]
    public void An_advert_being_shown_still_pays_after_the_three_second_check_replaced_it()
    {
        var ads = Started();
        var showing = _sdk.LatestRewarded;
        showing.IsReady = true;
        ads.add_energy = true;
        _scene.State.life_bar = 3;
        ads.Show_reward_video();
        // Once shown, the advert no longer counts as loaded, so the periodic check replaces it
        // while the player is still watching.
        showing.IsReady = false;

        _scene.StepSeconds(3.1f);
        Assert.NotSame(showing, _sdk.LatestRewarded);
        // The reward comes from the replaced advert, not the latest one. Its handlers must stay
        // attached after the replacement, or the viewer would lose the two rounds: 3 must become
        // 5.
        showing.RaiseReward();

        Assert.Equal(5, _scene.State.life_bar);
    }

    /// <summary>
    /// No header is added to this scene, so the grant has nothing to redraw. Energy must still go
    /// from 4 to 6, and the step afterwards must log no exception.
    /// </summary>
    [Fact]
    public void A_grant_without_a_header_changes_energy_and_nothing_else()
    {
        var ads = Started();
        _scene.State.life_bar = 4;
        ads.add_energy = true;

        _sdk.LatestRewarded.RaiseReward();
        _scene.Step();

        Assert.Equal(6, _scene.State.life_bar);
        Assert.DoesNotContain(_scene.Log.Lines, l => l.StartsWith("exception"));
    }

    [Fact]
    public void A_grant_redraws_the_header_of_the_scene_and_asks_it_to_refresh()
    {
        var ads = Started();
        var header = _scene.AddHeader(new FakeNotifications());
        _scene.Step();
        _scene.State.life_bar = 4;
        ads.add_energy = true;

        _sdk.LatestRewarded.RaiseReward();
        // Energy goes from 4 to 6 out of ten, so the bar is 0.6 full as soon as the reward is
        // raised, before another step runs.
        Assert.Equal(0.6f, header.fule_bar_image.FillAmount, 4);
        // The grant raises call_strt as a refresh request, and the next step takes it down again;
        // if it stayed up, the refresh would be asked for repeatedly.
        Assert.True(ads.call_strt);

        _scene.Step();
        Assert.False(ads.call_strt);
    }

    [Fact]
    public void The_energy_panel_button_asks_for_an_advert_and_the_energy_arrives_with_the_reward()
    {
        var ads = Started();
        var header = _scene.AddHeader(new FakeNotifications());
        _scene.Step();
        _scene.State.life_bar = 2;
        _sdk.LatestRewarded.IsReady = true;

        // Pressing the button marks the request and shows the advert, but energy stays at 2. It
        // reaches 4 when the reward is raised, so an abandoned advert pays nothing.
        header.refill_energy_withadd();
        Assert.True(ads.add_energy);
        Assert.Equal(1, _sdk.LatestRewarded.Shows);
        Assert.Equal(2, _scene.State.life_bar);

        _sdk.LatestRewarded.RaiseReward();
        Assert.Equal(4, _scene.State.life_bar);
    }

    /// <summary>
    /// A ready advert is supplied so that full energy is the one thing that can stop the refill. No
    /// request may be left pending, since a later reward would then be taken as energy.
    /// </summary>
    [Fact]
    public void With_energy_full_the_advert_refill_does_nothing()
    {
        var ads = Started();
        var header = _scene.AddHeader(new FakeNotifications());
        _scene.Step();
        _scene.State.life_bar = 10;
        _sdk.LatestRewarded.IsReady = true;

        header.check_date_for_show_ad();

        Assert.False(ads.add_energy);
        Assert.Equal(0, _sdk.LatestRewarded.Shows);
    }

    /// <summary>
    /// Pairs a trigger name with the exact line it must log. The names are matched by the switch in
    /// the test below, so a new row needs an arm there too.
    /// </summary>
    public static TheoryData<string, string> EventLines => new()
    {
        { "banner loaded", "HandleAdLoaded event received" },
        { "banner failed", "HandleFailedToReceiveAd event received with message: No fill" },
        { "banner opening", "HandleAdOpened event received" },
        { "banner closed", "HandleAdClosed event received" },
        { "banner leaving", "HandleAdLeavingApplication event received" },
        { "interstitial loaded", "HandleInterstitialLoaded event received" },
        { "interstitial failed", "HandleInterstitialFailedToLoad event received with message: No fill" },
        { "interstitial opening", "HandleInterstitialOpened event received" },
        { "interstitial closed", "HandleInterstitialClosed event received" },
        { "interstitial leaving", "HandleInterstitialLeftApplication event received" },
        { "rewarded loaded", "HandleRewardedAdLoaded event received" },
        { "rewarded failed", "HandleRewardedAdFailedToLoad event received with message: No fill" },
        { "rewarded opening", "HandleRewardedAdOpening event received" },
        { "rewarded failed to show", "HandleRewardedAdFailedToShow event received with message: No fill" },
        { "rewarded closed", "HandleRewardedAdClosed event received" },
        { "rewarded reward", "HandleRewardedAdRewarded event received for 1.5 coins" },
        { "video ready", "OnVideoNetReady" },
        { "video start", "OnVideoNetDidStart : rewardedVideo" },
        { "video error", "OnVideoNetDidError : No fill" },
    };

    [Theory]
    [MemberData(nameof(EventLines))]
    public void Every_advert_event_writes_its_log_line(string advertEvent, string line)
    {
        var ads = Started();
        var banner = _sdk.Banner!;
        var interstitial = _sdk.Interstitial!;
        var rewarded = _sdk.LatestRewarded;
        // Raising is delayed until after the switch, and the default arm stands for "video error";
        // a misspelt name would land there and fail on the wrong line.
        Action raise = advertEvent switch
        {
            "banner loaded" => banner.RaiseLoaded,
            "banner failed" => () => banner.RaiseFailedToLoad("No fill"),
            "banner opening" => banner.RaiseOpening,
            "banner closed" => banner.RaiseClosed,
            "banner leaving" => banner.RaiseLeavingApplication,
            "interstitial loaded" => interstitial.RaiseLoaded,
            "interstitial failed" => () => interstitial.RaiseFailedToLoad("No fill"),
            "interstitial opening" => interstitial.RaiseOpening,
            "interstitial closed" => interstitial.RaiseClosed,
            "interstitial leaving" => interstitial.RaiseLeavingApplication,
            "rewarded loaded" => rewarded.RaiseLoaded,
            "rewarded failed" => () => rewarded.RaiseFailedToLoad("No fill"),
            "rewarded opening" => rewarded.RaiseOpening,
            "rewarded failed to show" => () => rewarded.RaiseFailedToShow("No fill"),
            "rewarded closed" => rewarded.RaiseClosed,
            "rewarded reward" => () => rewarded.RaiseReward("coins", 1.5),
            "video ready" => () => ads.OnVideoNetReady("rewardedVideo"),
            "video start" => () => ads.OnVideoNetDidStart("rewardedVideo"),
            _ => () => ads.OnVideoNetDidError("No fill"),
        };

        raise();

        // The last log line is checked, so a handler may do other work first but must write its
        // own line at the end.
        Assert.Equal(line, _scene.Log.Lines[^1]);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void A_closed_advert_is_requested_again_before_its_line_is_logged(string advert)
    {
        var settings = ServiceScene.Settings().Adverts;
        Started();
        _sdk.Calls.Clear();
        // Log lines are added to the call list, which puts requests and logging in one sequence
        // and makes their order comparable.
        _scene.Log.LineWritten += line => _sdk.Calls.Add(line);

        string[] requests;
        if (advert == "banner")
        {
            _sdk.Banner!.RaiseClosed();
            // Reloading is followed by another hide, so a banner that the player closed does not
            // come back by itself.
            requests = ["banner.Load test=", "banner.Hide", "HandleAdClosed event received"];
        }
        else if (advert == "interstitial")
        {
            _sdk.Interstitial!.RaiseClosed();
            requests = ["interstitial.Load test=", "HandleInterstitialClosed event received"];
        }
        else
        {
            _sdk.LatestRewarded.RaiseClosed();
            // The rewarded advert is created anew before loading, while the banner and
            // interstitial are loaded again on the object they already have.
            requests = [$"CreateRewarded {settings.RewardedVideoUnitAndroid}", $"rewarded.Load test={settings.TestDeviceId}", "HandleRewardedAdClosed event received"];
        }

        Assert.Equal(requests, _sdk.Calls);
    }
}
