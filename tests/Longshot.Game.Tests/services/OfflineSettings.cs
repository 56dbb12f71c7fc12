
/*
 * Builds offline settings with whole or half-second delays, so a test can step just short of a
 * deadline and just past it.
 */
namespace Longshot.Game.Tests;

/// <summary>Offline-service settings with round numbers, so the provider tests read plainly.</summary>
internal static class OfflineSettings
{
    /// <summary>
    /// The fill rates are parameters so that a test can make one source fill and another stay
    /// empty; by default the three are 1.
    /// </summary>
    public static OfflineServiceSettings With(float fill = 1f, float videoFill = 1f, float thirdFill = 1f) => new()
    {
        AdvertLoadSeconds = 1f,
        AdvertFillRate = fill,
        VideoFillRate = videoFill,
        ThirdNetworkFillRate = thirdFill,
        InterstitialCloseSeconds = 2f,
        RewardedSeconds = 5f,
        RewardType = "bullets",
        RewardAmount = 2,
        StoreStartSeconds = 0.5f,
        ReviewTicketSeconds = 1f,
        NotificationToastSeconds = 3f,
    };
}
