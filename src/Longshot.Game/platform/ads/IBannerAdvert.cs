namespace Longshot.Game;

/// <summary>A banner strip. It stays hidden until shown, and shows only once a load has filled it.</summary>
public interface IBannerAdvert
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action Closed;
    event Action LeavingApplication;

    void Load(AdvertRequest request);
    void Show();
    void Hide();
}
