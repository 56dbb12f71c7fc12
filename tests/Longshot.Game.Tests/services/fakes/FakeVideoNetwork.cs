
/*
 * Fakes a rewarded video network: commands go to the shared call list, while Finish reports a
 * result to the registered listeners.
 */
namespace Longshot.Game.Tests;

internal sealed class FakeVideoNetwork(List<string> calls) : IVideoNetwork
{
    public List<IVideoNetworkListener> Listeners { get; } = new();
    public bool Ready { get; set; }

    public void AddListener(IVideoNetworkListener listener)
    {
        calls.Add("video.AddListener");
        Listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode) => calls.Add($"video.Initialize {gameId} test={testMode}");

    public bool IsReady(string placementId) => Ready && placementId == "rewardedVideo";

    public void Show(string placementId) => calls.Add($"video.Show {placementId}");

    public void Finish(VideoShowResult result)
    {
        // Walks the live list, so a listener that registers another one during its callback makes
        // the loop throw.
        foreach (var listener in Listeners) listener.OnVideoNetDidFinish("rewardedVideo", result);
    }
}
