/*
 * Plays an interstitial's cycle of load, show and close on one reusable object. The base class
 * times the load and sets Ready, Show spends it on an overlay, and the overlay's events are passed
 * on as this advert's own.
 */
namespace Longshot.Game;

/// <summary>A full-screen advert whose close button appears after a few seconds.</summary>
internal sealed class OfflineInterstitial : OfflineAdvert, IInterstitialAdvert
{
    public OfflineInterstitial(OfflineAdvertSdk sdk) : base(sdk) { }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public void Load(AdvertRequest request) => BeginLoad(request);

    public bool IsLoaded() => Ready;

    public void Show()
    {
        if (!Ready) return;
        // Cleared before Opening is raised, so a second Show, even from a handler, does nothing
        // until another load is filled.
        Ready = false;
        Opening?.Invoke();
        var overlay = AdvertOverlay.Open(Sdk.World, Sdk.AdvertLayer, AdvertOverlayKind.Interstitial, AdvertCreative.Pick(Sdk.Random),
            NetworkLine, Sdk.Settings.InterstitialCloseSeconds);
        overlay.LearnMore += () => LeavingApplication?.Invoke();
        overlay.Closed += _ => Closed?.Invoke();
    }

    protected override void OnFilled() => Loaded?.Invoke();

    protected override void OnNoFill(string message) => FailedToLoad?.Invoke(message);
}
