namespace Longshot.Game;

/// <summary>
/// A short mark on the reticle when one of the rig's bullets strikes a person. Timed in real seconds, so it
/// shows as long in slow motion.
/// </summary>
public sealed class HitMarker : Behaviour
{
    /// <summary>Real seconds the mark shows; set by <see cref="ShotHudBuilder"/>, where it is authored.</summary>
    public float ShowSeconds;

    public UiImage? Marker;

    private ScoreKeeper? _keeper;
    private int _seenStrikes;
    private float _left;

    public bool Showing => _left > 0f;

    protected override void OnStart()
    {
        if (Marker != null) Marker.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Marker == null) return;
        if (_keeper == null || _keeper.Object.IsRemoved)
        {
            _keeper = World.FindFirst<ScoreKeeper>();
            _seenStrikes = _keeper?.PersonStrikes ?? 0;
        }
        if (_keeper != null && _keeper.PersonStrikes != _seenStrikes)
        {
            _seenStrikes = _keeper.PersonStrikes;
            _left = ShowSeconds;
        }
        else if (_left > 0f) _left -= World.Time.UnscaledDeltaTime;
        Marker.Enabled = _left > 0f;
    }
}
