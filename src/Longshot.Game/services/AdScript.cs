using System.Collections;
using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// The one way the game shows adverts. It drives the advert SDK (banner, interstitial, rewarded), the
/// video network (rewarded placement) and the third network (interstitials) and grants a rewarded
/// advert's reward itself: energy when <see cref="add_energy"/> is set, else the doubled mission reward
/// when <see cref="doubl_reward"/> is set. The first one created survives scene loads; later ones remove
/// themselves. Every service callback arrives on the main thread inside a frame.
/// </summary>
public sealed class AdScript : Behaviour, IVideoNetworkListener
{
    private const float ThirdNetworkPollSeconds = 3f;

    private readonly IAdvertSdk _sdk;
    private readonly IVideoNetwork _videoNetwork;
    private readonly IInterstitialNetwork _thirdNetwork;

    /// <summary>The shared game state (scene reference); the grant writes <c>life_bar</c> and <c>doub_reward</c>.</summary>
    public SaveData savedata = null!;

    /// <summary>The player's choices; with the adverts between screens off, no banner and no interstitial shows.</summary>
    public DesktopSettings? desktop;

    public string video_network_id = "";
    public string banner_unit_android = "";
    public string banner_unit_ios = "";
    public string interstitial_unit_android = "";
    public string interstitial_unit_ios = "";
    public string rewarded_video_unit_android = "";
    public string rewarded_video_unit_ios = "";

    private IBannerAdvert? bannerView;
    private IRewardedAdvert? rewardedAd;
    private IInterstitialAdvert? mInterstitialAd;
    private string placementId = "rewardedVideo";

    // Adverts of the SDK and the video network now on screen (opened and not yet closed).
    private int _advertsOnScreen;

    /// <summary>The live ads manager; empty until the first one is created.</summary>
    public static AdScript? instance { get; private set; }

    /// <summary>Request: the next granted reward doubles the mission reward.</summary>
    public static bool doubl_reward;

    /// <summary>Request to the header to refresh itself; the header clears it.</summary>
    public bool call_strt;

    /// <summary>Request: the next granted reward adds energy; wins over <see cref="doubl_reward"/>.</summary>
    public bool add_energy;

    /// <summary>The registered test device the rewarded request names (32 upper-case hexadecimal digits).</summary>
    public string test_device_id = "";

    public AdScript(IAdvertSdk sdk, IVideoNetwork videoNetwork, IInterstitialNetwork thirdNetwork)
    {
        _sdk = sdk;
        _videoNetwork = videoNetwork;
        _thirdNetwork = thirdNetwork;
    }

    /// <summary>Takes the identifiers from the settings, as a scene would author them.</summary>
    public void ApplySettings(AdvertSettings settings)
    {
        video_network_id = settings.VideoNetworkId;
        banner_unit_android = settings.BannerUnitAndroid;
        banner_unit_ios = settings.BannerUnitIos;
        interstitial_unit_android = settings.InterstitialUnitAndroid;
        interstitial_unit_ios = settings.InterstitialUnitIos;
        rewarded_video_unit_android = settings.RewardedVideoUnitAndroid;
        rewarded_video_unit_ios = settings.RewardedVideoUnitIos;
        placementId = settings.Placement;
        test_device_id = settings.TestDeviceId;
    }

    protected override void OnCreate()
    {
        if (Liveness.StandsDown(this, instance, wholeObject: false)) return;
        instance = this;
        World.KeepAcrossScenes(Object);
    }

    protected override void OnStart()
    {
        if (desktop != null) desktop.Changed += HideBannerWhenOff;
        InitializeAds();
        _videoNetwork.AddListener(this);
        _videoNetwork.Initialize(video_network_id, false);
        Run(load_third_interstitial(), nameof(load_third_interstitial));
    }

    protected override void OnRemoved()
    {
        if (desktop != null) desktop.Changed -= HideBannerWhenOff;
        if (instance == this) instance = null;
    }

    /// <summary>Whether the player lets adverts show between screens (the rewarded ones are asked for, so they always may).</summary>
    public bool BetweenScreens => desktop?.AdvertsBetweenScreens ?? true;

    public void ShowBanner()
    {
        if (BetweenScreens) bannerView?.Show();
    }

    private void HideBannerWhenOff()
    {
        if (!BetweenScreens) HideBanner();
    }

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Whether any advert, of any network, is on screen now.</summary>
    public bool IsShowingAdvert => _advertsOnScreen > 0 || _thirdNetwork.IsAnyViewVisible();

    public void ShowInterstitial_chain()
    {
        const string location = IInterstitialNetwork.DefaultLocation;
        if (!BetweenScreens)
        {
            World.Log.Write("adverts between screens are off; the interstitial is not shown");
            return;
        }
        // An interstitial on top of a rewarded advert would hide the reward the player is watching for.
        if (IsShowingAdvert)
        {
            World.Log.Write("an advert is on screen; the interstitial is not shown");
            return;
        }
        bool cached = _thirdNetwork.IsCached(location);
        World.Log.Write($"{_thirdNetwork.IsStarted()}================================={cached}");
        if (cached)
        {
            _thirdNetwork.ShowCached(location);
        }
        else if (mInterstitialAd != null && mInterstitialAd.IsLoaded())
        {
            World.Log.Write("Show Interstitial");
            mInterstitialAd.Show();
        }
    }

    public bool IsAdLoaded() => (rewardedAd != null && rewardedAd.IsLoaded()) || _videoNetwork.IsReady(placementId);

    public void Show_reward_video()
    {
        // What GrantReward pays at the end: nothing when no reward was asked for (the advert after a rifle purchase).
        bool rewardOffered = add_energy || doubl_reward;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show(rewardOffered);
        }
        else if (_videoNetwork.IsReady(placementId))
        {
            RequestRewardBasedVideo();
            _videoNetwork.Show(placementId, rewardOffered);
        }
        else
        {
            EndEnergyRequest();
        }
    }

    private void InitializeAds()
    {
        _sdk.Initialize(static () => { });

        mInterstitialAd = _sdk.CreateInterstitial(interstitial_unit_android);
        mInterstitialAd.Loaded += HandleInterstitialLoaded;
        mInterstitialAd.FailedToLoad += HandleInterstitialFailedToLoad;
        mInterstitialAd.Opening += HandleInterstitialOpened;
        mInterstitialAd.Closed += HandleInterstitialClosed;
        mInterstitialAd.LeavingApplication += HandleInterstitialLeftApplication;

        bannerView = _sdk.CreateBanner(banner_unit_android, AdvertBannerSize.Standard, BannerPosition.Bottom);
        bannerView.Loaded += HandleOnAdLoaded;
        bannerView.FailedToLoad += HandleOnAdFailedToLoad;
        bannerView.Opening += HandleOnAdOpened;
        bannerView.Closed += HandleOnAdClosed;
        bannerView.LeavingApplication += HandleOnAdLeavingApplication;

        RequestRewardBasedVideo();
        RequestInterstitial();
        RequestBanner();
    }

    private void RequestRewardBasedVideo()
    {
        // The previous object is dropped but stays subscribed: one that is being shown right now (no longer
        // "loaded", so the 3 s check replaces it) must still deliver its reward and its close.
        rewardedAd = _sdk.CreateRewarded(rewarded_video_unit_android);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(new AdvertRequest(test_device_id));
    }

    private void RequestInterstitial() => mInterstitialAd!.Load(AdvertRequest.Empty);

    private void RequestBanner()
    {
        bannerView!.Load(AdvertRequest.Empty);
        bannerView.Hide();
    }

    private IEnumerator load_third_interstitial()
    {
        const string location = IInterstitialNetwork.DefaultLocation;
        while (true)
        {
            yield return Wait.RealSeconds(ThirdNetworkPollSeconds);
            if (!_thirdNetwork.IsCached(location))
            {
                _thirdNetwork.Cache(location);
                _thirdNetwork.EnableAutomaticCaching(true);
            }
            if (rewardedAd == null || !rewardedAd.IsLoaded()) RequestRewardBasedVideo();
        }
    }

    /// <summary>Pays what the caller asked for just before the advert: energy first, else the doubled mission reward.</summary>
    private void GrantReward()
    {
        if (add_energy)
        {
            savedata.life_bar += 2;
            if (savedata.life_bar > 10) savedata.life_bar = 10;
            // Cleared so a later advert (double reward, the one after a rifle purchase) does not refill energy too.
            EndEnergyRequest();
            call_strt = true;
            RefresBullitBar();
        }
        else if (doubl_reward)
        {
            savedata.doub_reward = 1;
        }
    }

    /// <summary>
    /// The energy request belongs to the one advert shown after it. Once that advert is over (closed,
    /// skipped, failed) or there was none to show, it is dropped, so a later advert for the doubled
    /// mission reward is not turned into an energy refill.
    /// </summary>
    private void EndEnergyRequest() => add_energy = false;

    private void RefresBullitBar() => World.FindFirst<header_controller>()?.fule_add();

    private void HandleOnAdLoaded() => World.Log.Write("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(string message) => World.Log.Write("HandleFailedToReceiveAd event received with message: " + message);

    private void HandleOnAdOpened() => World.Log.Write("HandleAdOpened event received");

    private void HandleOnAdClosed()
    {
        RequestBanner();
        World.Log.Write("HandleAdClosed event received");
    }

    private void HandleOnAdLeavingApplication() => World.Log.Write("HandleAdLeavingApplication event received");

    private void HandleInterstitialLoaded() => World.Log.Write("HandleInterstitialLoaded event received");

    private void HandleInterstitialFailedToLoad(string message) =>
        World.Log.Write("HandleInterstitialFailedToLoad event received with message: " + message);

    private void HandleInterstitialOpened()
    {
        _advertsOnScreen++;
        World.Log.Write("HandleInterstitialOpened event received");
    }

    private void HandleInterstitialClosed()
    {
        AdvertGone();
        RequestInterstitial();
        World.Log.Write("HandleInterstitialClosed event received");
    }

    private void HandleInterstitialLeftApplication() => World.Log.Write("HandleInterstitialLeftApplication event received");

    private void HandleRewardedAdLoaded() => World.Log.Write("HandleRewardedAdLoaded event received");

    private void HandleRewardedAdFailedToLoad(string message) =>
        World.Log.Write("HandleRewardedAdFailedToLoad event received with message: " + message);

    private void HandleRewardedAdOpening()
    {
        _advertsOnScreen++;
        World.Log.Write("HandleRewardedAdOpening event received");
    }

    private void AdvertGone() => _advertsOnScreen = Math.Max(0, _advertsOnScreen - 1);

    private void HandleRewardedAdFailedToShow(string message)
    {
        EndEnergyRequest();
        World.Log.Write("HandleRewardedAdFailedToShow event received with message: " + message);
    }

    private void HandleRewardedAdClosed()
    {
        AdvertGone();
        RequestRewardBasedVideo();
        EndEnergyRequest();
        World.Log.Write("HandleRewardedAdClosed event received");
    }

    private void HandleUserEarnedReward(AdvertReward reward)
    {
        World.Log.Write("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        GrantReward();
    }

    public void OnVideoNetReady(string placement) => World.Log.Write("OnVideoNetReady");

    public void OnVideoNetDidStart(string placement)
    {
        _advertsOnScreen++;
        World.Log.Write("OnVideoNetDidStart : " + placement);
    }

    public void OnVideoNetDidError(string message) => World.Log.Write("OnVideoNetDidError : " + message);

    public void OnVideoNetDidFinish(string placement, VideoShowResult result)
    {
        World.Log.Write("OnVideoNetDidFinish : " + placement);
        // A failed show never started; only a started video leaves the screen.
        if (result != VideoShowResult.Failed) AdvertGone();
        if (result == VideoShowResult.Finished) GrantReward();
        else if (result == VideoShowResult.Failed) World.Log.Write("The ad did not finish due to an error.");
        EndEnergyRequest();
    }
}
