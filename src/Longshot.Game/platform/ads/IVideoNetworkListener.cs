/*
 * Receives a video network's reports on its placements: ready, started, failed or finished.
 */
namespace Longshot.Game;

public interface IVideoNetworkListener
{
    void OnVideoNetReady(string placementId);
    void OnVideoNetDidStart(string placementId);
    void OnVideoNetDidError(string message);
    void OnVideoNetDidFinish(string placementId, VideoShowResult result);
}
