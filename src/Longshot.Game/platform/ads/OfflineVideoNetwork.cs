/*
 * Runs one placement through a cycle of loading, ready and showing, with OnFrame counting the load
 * down and Show using up the result. Closing the overlay starts the next load, and a load without
 * a fill starts a longer wait, so after a successful Initialize the cycle keeps itself going.
 * Listeners are told of each outcome in the order they were added.
 */
namespace Longshot.Game;

/// <summary>
/// The video network on this computer: one rewarded placement, filled at
/// <see cref="OfflineServiceSettings.VideoFillRate"/> after the load delay and filled again after each
/// showing. An unfilled placement is tried again a while later, as a network keeps trying on its own.
/// Listener calls come from this behaviour's frame step or from the overlay's buttons.
/// </summary>
public sealed class OfflineVideoNetwork : Behaviour, IVideoNetwork
{
    private const float RetrySeconds = 15f;

    /// <summary>
    /// Walked by index with the count read afresh each turn, so a listener may add another during a
    /// call; the new one is then called in the same pass.
    /// </summary>
    private readonly List<IVideoNetworkListener> _listeners = new();
    private readonly OfflineServiceSettings _settings;
    private readonly GameRandom _random;
    private readonly string _placement;
    private Transform? _layer;
    private bool _started;
    private bool _ready;
    private bool _loading;
    private float _secondsLeft;
    /// <summary>
    /// Holds a failed Initialize's message until the next frame step, so listeners hear of it there
    /// and not inside the Initialize call.
    /// </summary>
    private string? _pendingError;

    public OfflineVideoNetwork(string placement, OfflineServiceSettings settings, GameRandom random)
    {
        _placement = placement;
        _settings = settings;
        _random = random;
    }

    public void AddListener(IVideoNetworkListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode)
    {
        if (_started) return;
        if (string.IsNullOrWhiteSpace(gameId))
        {
            _pendingError = "Initialization failed: the game id is empty";
            // Leaves _started unset, so a later call with a proper id can still start the network.
            return;
        }
        _started = true;
        BeginLoad(_settings.AdvertLoadSeconds);
    }

    public bool IsReady(string placementId) => _ready && placementId == _placement;

    public void Show(string placementId) => Show(placementId, rewardOffered: true);

    public void Show(string placementId, bool rewardOffered)
    {
        if (!IsReady(placementId))
        {
            // Failure is reported at once, inside the Show call, under the id that was asked for,
            // even if it is not this network's placement.
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetDidFinish(placementId, VideoShowResult.Failed);
            return;
        }
        // Cleared before the listeners are called, so a Show made from one of them is refused and
        // cannot open a second overlay.
        _ready = false;
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetDidStart(placementId);
        _layer ??= UiParts.Canvas(World, Transform, "Videos", OfflineAdvertSdk.AdvertSortOrder).Transform;
        var overlay = AdvertOverlay.Open(World, _layer, AdvertOverlayKind.Rewarded, AdvertCreative.Pick(_random),
            "Video network (offline)", _settings.RewardedSeconds, rewardOffered);
        overlay.Closed += watched =>
        {
            var result = watched ? VideoShowResult.Finished : VideoShowResult.Skipped;
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetDidFinish(placementId, result);
            // Loading resumes only once the overlay has closed and the listeners have their
            // result, so the placement is not ready during those calls.
            BeginLoad(_settings.AdvertLoadSeconds);
        };
    }

    private void BeginLoad(float seconds)
    {
        _loading = true;
        _secondsLeft = seconds;
    }

    protected override void OnFrame()
    {
        if (_pendingError != null)
        {
            string message = _pendingError;
            _pendingError = null;
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetDidError(message);
        }
        if (!_loading) return;
        // Unscaled time keeps the load counting down while the game's time scale is zero.
        _secondsLeft -= World.Time.UnscaledDeltaTime;
        if (_secondsLeft > 0f) return;
        _loading = false;
        // With a fill rate of 0.8, a draw of 0.5 fills the placement and a draw of 0.9 does not.
        if (_random.Value < _settings.VideoFillRate)
        {
            _ready = true;
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetReady(_placement);
        }
        else
        {
            for (int i = 0; i < _listeners.Count; i++) _listeners[i].OnVideoNetDidError($"No fill for placement '{_placement}'");
            BeginLoad(RetrySeconds);
        }
    }
}
