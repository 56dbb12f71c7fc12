namespace Longshot.Game;

/// <summary>A full-screen advert; one object is loaded again after each showing.</summary>
public interface IInterstitialAdvert
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action Closed;
    event Action LeavingApplication;

    void Load(AdvertRequest request);
    bool IsLoaded();
    void Show();
}
