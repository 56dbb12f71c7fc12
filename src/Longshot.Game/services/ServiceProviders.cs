namespace Longshot.Game;

/// <summary>The outside services of one run, made once by the host (offline providers, or fakes in tests) and handed to the scene builders.</summary>
public sealed record ServiceProviders(
    IAdvertSdk AdvertSdk,
    IVideoNetwork VideoNetwork,
    IInterstitialNetwork InterstitialNetwork,
    IPurchasingService Purchasing,
    INotificationService Notifications,
    IReviewService Review)
{
    /// <summary>The offline providers' own random stream, when they have one; a mission's recording reseeds it with the game's.</summary>
    public GameRandom? Random { get; init; }
}
