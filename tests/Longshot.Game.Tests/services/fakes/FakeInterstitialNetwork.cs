using Longshot.Game.Platform;

namespace Longshot.Game.Tests;

internal sealed class FakeInterstitialNetwork(List<string> calls) : IInterstitialNetwork
{
    public bool Started { get; set; } = true;
    public bool Cached { get; set; }

    public bool IsStarted() => Started;
    public bool HasInterstitial(string location) => Cached && location == IInterstitialNetwork.DefaultLocation;
    public void CacheInterstitial(string location) => calls.Add($"third.Cache {location}");
    public void SetAutoCache(bool enabled) => calls.Add($"third.AutoCache {enabled}");
    public void ShowInterstitial(string location) => calls.Add($"third.Show {location}");
}
