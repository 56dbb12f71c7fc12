namespace Longshot.Game;

/// <summary>A full-screen advert that pays a reward when watched to the end.</summary>
public interface IRewardedAdvert
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action<string> FailedToShow;
    /// <summary>Raised when the advert has run to its end, before <see cref="Closed"/>.</summary>
    event Action<AdvertReward> RewardEarned;
    event Action Closed;

    void Load(AdvertRequest request);
    bool IsLoaded();
    void Show();

    /// <summary>
    /// Shows the advert, told whether the game pays anything for watching it to its end, so an advert that speaks
    /// of a reward (the offline ones) promises one only then. A network that does not speak of it just shows.
    /// </summary>
    void Show(bool rewardOffered) => Show();
}
