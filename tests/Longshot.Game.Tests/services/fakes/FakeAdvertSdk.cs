
/*
 * Stands in for an advert SDK and its three kinds of advert, with nothing happening until a test
 * makes it happen. The SDK hands its own call list to each advert it creates, so one list holds
 * the order of calls across all of them. Tests drive the code under test from the other side, by
 * setting readiness and raising the adverts' events. Loading or showing an advert only records the
 * call and raises no event.
 */
namespace Longshot.Game.Tests;

/// <summary>An advert SDK whose adverts the test loads, fails and plays by hand; every call lands in <see cref="Calls"/>.</summary>
internal sealed class FakeAdvertSdk : IAdvertSdk
{
    public List<string> Calls { get; } = new();
    public FakeBanner? Banner { get; private set; }
    /// <summary>
    /// Holds the latest one created; an earlier interstitial is replaced, whereas rewarded adverts
    /// are all kept.
    /// </summary>
    public FakeInterstitial? Interstitial { get; private set; }
    public List<FakeRewarded> Rewarded { get; } = new();
    /// <summary>
    /// Throws when no rewarded advert has been created yet, so create one through the code under
    /// test first.
    /// </summary>
    public FakeRewarded LatestRewarded => Rewarded[^1];

    public void Initialize(Action onInitialized)
    {
        Calls.Add("Initialize");
        // Runs inside the call, so whatever the caller does on initialization is finished before
        // Initialize returns.
        onInitialized();
    }

    public IBannerAdvert CreateBanner(string unitId, AdvertBannerSize size, BannerPosition position)
    {
        Calls.Add($"CreateBanner {unitId} {size.Width}x{size.Height} {position}");
        return Banner = new FakeBanner(Calls);
    }

    public IInterstitialAdvert CreateInterstitial(string unitId)
    {
        Calls.Add($"CreateInterstitial {unitId}");
        return Interstitial = new FakeInterstitial(Calls);
    }

    public IRewardedAdvert CreateRewarded(string unitId)
    {
        Calls.Add($"CreateRewarded {unitId}");
        var advert = new FakeRewarded(Calls);
        Rewarded.Add(advert);
        return advert;
    }
}

/// <summary>
/// Visibility follows the last Show or Hide and starts false; the Raise methods leave it alone.
/// </summary>
internal sealed class FakeBanner(List<string> calls) : IBannerAdvert
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public bool Visible { get; private set; }

    public void Load(AdvertRequest request) => calls.Add($"banner.Load test={request.TestDeviceId}");
    public void Show() { Visible = true; calls.Add("banner.Show"); }
    public void Hide() { Visible = false; calls.Add("banner.Hide"); }

    /// <summary>
    /// Does nothing when no handler is subscribed, as with the other Raise methods, so a missing
    /// subscription shows up only in a test's assertions.
    /// </summary>
    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseLeavingApplication() => LeavingApplication?.Invoke();
}

internal sealed class FakeInterstitial(List<string> calls) : IInterstitialAdvert
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    /// <summary>
    /// Set by the test alone: neither Load, RaiseLoaded nor Show changes it, so a test that wants
    /// an advert used up must set it back to false.
    /// </summary>
    public bool IsReady { get; set; }
    public int Shows { get; private set; }

    public void Load(AdvertRequest request) => calls.Add($"interstitial.Load test={request.TestDeviceId}");
    public bool IsLoaded() => IsReady;
    /// <summary>
    /// Counts the show even when IsReady is false, which lets a test detect a show that came too
    /// early.
    /// </summary>
    public void Show() { Shows++; calls.Add("interstitial.Show"); }

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseLeavingApplication() => LeavingApplication?.Invoke();
}

/// <summary>
/// Reward, close and failure to show are separate events, so a test can raise them in any order, or
/// close without a reward.
/// </summary>
internal sealed class FakeRewarded(List<string> calls) : IRewardedAdvert
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdvertReward>? RewardEarned;
    public event Action? Closed;

    public bool IsReady { get; set; }
    public int Shows { get; private set; }

    public void Load(AdvertRequest request) => calls.Add($"rewarded.Load test={request.TestDeviceId}");
    public bool IsLoaded() => IsReady;
    public void Show() { Shows++; calls.Add("rewarded.Show"); }

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    public void RaiseOpening() => Opening?.Invoke();
    public void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);
    /// <summary>
    /// The defaults give a reward of 2 "bullets"; pass other values where the handler's use of type
    /// or amount matters.
    /// </summary>
    public void RaiseReward(string type = "bullets", double amount = 2) => RewardEarned?.Invoke(new AdvertReward(type, amount));
    public void RaiseClosed() => Closed?.Invoke();
}
