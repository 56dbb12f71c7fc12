namespace Longshot.Game;

/// <summary>The opaque identifiers the three advert services issue, and the one registered test device.</summary>
public sealed class AdvertSettings
{
    public required string VideoNetworkId { get; init; }
    public required string BannerUnitAndroid { get; init; }
    public required string BannerUnitIos { get; init; }
    public required string InterstitialUnitAndroid { get; init; }
    public required string InterstitialUnitIos { get; init; }
    public required string RewardedVideoUnitAndroid { get; init; }
    public required string RewardedVideoUnitIos { get; init; }

    /// <summary>The video network's placement for rewarded videos.</summary>
    public required string Placement { get; init; }

    /// <summary>32 upper-case hexadecimal digits.</summary>
    public required string TestDeviceId { get; init; }
}
