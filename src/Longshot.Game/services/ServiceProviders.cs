
namespace Longshot.Game;

/// <summary>The outside services of one run, made once by the host (offline providers, or fakes in tests) and handed to the scene builders.</summary>
public sealed record ServiceProviders(
    IAdvertSdk AdvertSdk,
    IVideoNetwork VideoNetwork,
    IInterstitialNetwork InterstitialNetwork,
    IPurchasingService Purchasing,
    INotificationService Notifications,
    IReviewService Review);
