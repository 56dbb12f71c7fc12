namespace Longshot.Game;

/// <summary>
/// The third advert network: interstitials cached per location. It starts itself from its own settings;
/// the game only asks, caches and shows.
/// </summary>
public interface IInterstitialNetwork
{
    /// <summary>The network's default location, the only one the game uses.</summary>
    const string DefaultLocation = "Default";

    bool IsStarted();
    bool IsCached(string location);
    void Cache(string location);

    /// <summary>With automatic caching on, the network caches a new interstitial after each one shown.</summary>
    void EnableAutomaticCaching(bool enabled);

    void ShowCached(string location);

    /// <summary>Whether one of the network's adverts is on screen now.</summary>
    bool IsAnyViewVisible();
}
