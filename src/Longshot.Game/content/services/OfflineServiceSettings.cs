namespace Longshot.Game;

/// <summary>How the offline services behave: load delays and fill rates of the advert networks, advert lengths, the store's and review's delays.</summary>
public sealed class OfflineServiceSettings
{
    /// <summary>Real seconds an advert takes to load, on every network.</summary>
    public required float AdvertLoadSeconds { get; init; }

    /// <summary>Chance, 0 to 1, that an advert SDK request is filled.</summary>
    public required float AdvertFillRate { get; init; }

    /// <summary>Chance, 0 to 1, that the video network fills its placement.</summary>
    public required float VideoFillRate { get; init; }

    /// <summary>Chance, 0 to 1, that the third network caches an interstitial.</summary>
    public required float ThirdNetworkFillRate { get; init; }

    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public required float InterstitialCloseSeconds { get; init; }

    /// <summary>Seconds a rewarded advert must run to pay its reward.</summary>
    public required float RewardedSeconds { get; init; }

    public required string RewardType { get; init; }
    public required double RewardAmount { get; init; }

    /// <summary>Seconds the offline store takes to answer initialisation.</summary>
    public required float StoreStartSeconds { get; init; }

    /// <summary>Seconds before the review service hands over its ticket.</summary>
    public required float ReviewTicketSeconds { get; init; }

    /// <summary>Seconds a notification toast stays on screen.</summary>
    public required float NotificationToastSeconds { get; init; }
}
