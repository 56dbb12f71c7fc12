/*
 * Each filled load of this rewarded advert pays for one showing: Show uses up Ready, and another
 * Load is needed before the next. The overlay decides how the showing ends, and its Completed and
 * Closed events are passed on as RewardEarned and Closed.
 */
namespace Longshot.Game;

/// <summary>A full-screen advert with a countdown: watched to the end it pays its reward; skipped it pays nothing.</summary>
internal sealed class OfflineRewarded : OfflineAdvert, IRewardedAdvert
{
    public OfflineRewarded(OfflineAdvertSdk sdk) : base(sdk) { }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdvertReward>? RewardEarned;
    public event Action? Closed;

    public void Load(AdvertRequest request) => BeginLoad(request);

    public bool IsLoaded() => Ready;

    public void Show() => Show(rewardOffered: true);

    public void Show(bool rewardOffered)
    {
        if (!Ready)
        {
            FailedToShow?.Invoke("The advert is not loaded");
            return;
        }
        // Cleared before Opening is raised, so a handler already sees the advert as used and may
        // start the next load without having it undone here.
        Ready = false;
        Opening?.Invoke();
        var overlay = AdvertOverlay.Open(Sdk.World, Sdk.AdvertLayer, AdvertOverlayKind.Rewarded, AdvertCreative.Pick(Sdk.Random),
            NetworkLine, Sdk.Settings.RewardedSeconds, rewardOffered);
        overlay.Completed += () => RewardEarned?.Invoke(new AdvertReward(Sdk.Settings.RewardType, Sdk.Settings.RewardAmount));
        overlay.Closed += _ => Closed?.Invoke();
    }

    protected override void OnFilled() => Loaded?.Invoke();

    protected override void OnNoFill(string message) => FailedToLoad?.Invoke(message);
}
