namespace Longshot.Game;

/// <summary>
/// The third advert network on this computer: it starts itself shortly after it is created, caches one
/// interstitial per location on request (filled at <see cref="OfflineServiceSettings.ThirdNetworkFillRate"/>),
/// and with automatic caching on caches the next one after each showing.
/// </summary>
public sealed class OfflineInterstitialNetwork : Behaviour, IInterstitialNetwork
{
    private readonly OfflineServiceSettings _settings;
    private readonly GameRandom _random;
    // Room for every location from the start, so an advert coming in mid-mission makes no garbage.
    private readonly List<string> _cached = new(8);
    private readonly List<(string location, float secondsLeft)> _caching = new(8);
    private Transform? _layer;
    private float _startSecondsLeft;
    private bool _started;
    private bool _autoCache;
    private int _onScreen;

    public OfflineInterstitialNetwork(OfflineServiceSettings settings, GameRandom random)
    {
        _settings = settings;
        _random = random;
        _startSecondsLeft = settings.AdvertLoadSeconds;
    }

    public bool IsStarted() => _started;

    public bool IsCached(string location) => _cached.Contains(location);

    public void Cache(string location)
    {
        if (_cached.Contains(location)) return;
        for (int i = 0; i < _caching.Count; i++)
            if (_caching[i].location == location) return;
        _caching.Add((location, _settings.AdvertLoadSeconds));
    }

    public void EnableAutomaticCaching(bool enabled) => _autoCache = enabled;

    public bool IsAnyViewVisible() => _onScreen > 0;

    public void ShowCached(string location)
    {
        if (!_cached.Remove(location)) return;
        _onScreen++;
        _layer ??= UiParts.Canvas(World, Transform, "Interstitials", OfflineAdvertSdk.AdvertSortOrder).Transform;
        var overlay = AdvertOverlay.Open(World, _layer, AdvertOverlayKind.Interstitial, AdvertCreative.Pick(_random),
            "Interstitial network (offline)", _settings.InterstitialCloseSeconds);
        overlay.Closed += _ =>
        {
            _onScreen--;
            if (_autoCache) Cache(location);
        };
    }

    protected override void OnFrame()
    {
        float seconds = World.Time.UnscaledDeltaTime;
        if (!_started)
        {
            _startSecondsLeft -= seconds;
            _started = _startSecondsLeft <= 0f;
            // Requests made before the start wait for it.
            return;
        }
        for (int i = _caching.Count - 1; i >= 0; i--)
        {
            var (location, left) = _caching[i];
            left -= seconds;
            if (left > 0f)
            {
                _caching[i] = (location, left);
                continue;
            }
            _caching.RemoveAt(i);
            if (_random.Value < _settings.ThirdNetworkFillRate) _cached.Add(location);
        }
    }
}
