namespace Longshot.Game;

/// <summary>
/// The advert SDK on this computer. Loads take <see cref="OfflineServiceSettings.AdvertLoadSeconds"/> of
/// real time and are filled at <see cref="OfflineServiceSettings.AdvertFillRate"/>; shown adverts are
/// overlays on canvases of its own object, which lives across scene loads. Every event is raised from
/// this behaviour's frame step or from a button click, so always on the main thread inside a frame.
/// </summary>
public sealed class OfflineAdvertSdk : Behaviour, IAdvertSdk
{
    public const int BannerSortOrder = 900;
    public const int AdvertSortOrder = 1000;

    private readonly List<OfflineAdvert> _loading = new();
    private Action? _onInitialized;
    private Transform? _bannerLayer;
    private Transform? _advertLayer;

    public OfflineAdvertSdk(OfflineServiceSettings settings, GameRandom random)
    {
        Settings = settings;
        Random = random;
    }

    public OfflineServiceSettings Settings { get; }
    public GameRandom Random { get; }

    internal Transform BannerLayer => _bannerLayer ??= DimmedCanvas(UiParts.Canvas(World, Transform, "Banner", BannerSortOrder));

    // The banner sits over the game's canvases, yet a panel that dims the screen dims it too.
    private static Transform DimmedCanvas(Canvas canvas)
    {
        canvas.DimmedWithPanels = true;
        return canvas.Transform;
    }
    internal Transform AdvertLayer => _advertLayer ??= UiParts.Canvas(World, Transform, "Adverts", AdvertSortOrder).Transform;

    public void Initialize(Action onInitialized) => _onInitialized = onInitialized;

    public IBannerAdvert CreateBanner(string unitId, AdvertBannerSize size, BannerPosition position) => new OfflineBanner(this, size, position);

    public IInterstitialAdvert CreateInterstitial(string unitId) => new OfflineInterstitial(this);

    public IRewardedAdvert CreateRewarded(string unitId) => new OfflineRewarded(this);

    internal void Track(OfflineAdvert advert)
    {
        if (!_loading.Contains(advert)) _loading.Add(advert);
    }

    /// <summary>Whether the SDK found an advert for a request.</summary>
    internal bool Fill() => Random.Value < Settings.AdvertFillRate;

    protected override void OnFrame()
    {
        if (_onInitialized != null)
        {
            var done = _onInitialized;
            _onInitialized = null;
            done();
        }
        if (_loading.Count == 0) return;
        float seconds = World.Time.UnscaledDeltaTime;
        // Adverts that a handler starts loading during this pass begin counting next frame.
        int count = _loading.Count;
        for (int i = 0; i < count; i++) _loading[i].Tick(seconds);
        for (int i = _loading.Count - 1; i >= 0; i--)
            if (!_loading[i].IsLoading) _loading.RemoveAt(i);
    }
}
