
/*
 * Fakes a further interstitial network: the test sets its state through properties, and each
 * command is written to the caller's call list, so its order against other fakes sharing that list
 * can be checked.
 */
namespace Longshot.Game.Tests;

internal sealed class FakeInterstitialNetwork(List<string> calls) : IInterstitialNetwork
{
    public bool Started { get; set; } = true;
    public bool Cached { get; set; }
    public bool Visible { get; set; }

    public bool IsStarted() => Started;
    /// <summary>
    /// Cached alone is not enough; any location but the default reports false.
    /// </summary>
    public bool IsCached(string location) => Cached && location == IInterstitialNetwork.DefaultLocation;
    public void Cache(string location) => calls.Add($"third.Cache {location}");
    public void EnableAutomaticCaching(bool enabled) => calls.Add($"third.AutoCache {enabled}");
    public void ShowCached(string location) => calls.Add($"third.Show {location}");
    public bool IsAnyViewVisible() => Visible;
}
