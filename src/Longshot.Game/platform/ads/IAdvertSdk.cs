namespace Longshot.Game;

/// <summary>
/// The advert SDK: a bottom banner, full-screen interstitials and rewarded adverts. Every event of the
/// objects it makes is raised on the main thread, inside a frame.
/// </summary>
public interface IAdvertSdk
{
    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is up (nothing needs to wait for it).</summary>
    void Initialize(Action onInitialized);

    IBannerAdvert CreateBanner(string unitId, AdvertBannerSize size, BannerPosition position);

    IInterstitialAdvert CreateInterstitial(string unitId);

    /// <summary>A rewarded advert object serves one load and one showing; ask for a new one for the next.</summary>
    IRewardedAdvert CreateRewarded(string unitId);
}
