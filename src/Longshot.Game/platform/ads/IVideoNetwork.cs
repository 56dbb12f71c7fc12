namespace Longshot.Game;

/// <summary>The second advert network: rewarded videos through named placements. Listener calls arrive on the main thread.</summary>
public interface IVideoNetwork
{
    void AddListener(IVideoNetworkListener listener);
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);
    void Show(string placementId);

    /// <summary>Shows the placement, told whether the game pays anything for watching it to its end (see <see cref="IRewardedAdvert.Show(bool)"/>).</summary>
    void Show(string placementId, bool rewardOffered) => Show(placementId);
}
