using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// After the winning shot, when the option asks for it: the shot is flown again from just behind the bullet, in
/// slow motion, from the muzzle to the target, along the arc a falling and drifting bullet took; it holds on the
/// strike for a moment, with the target's marker and the in-play screen out of sight throughout; then the camera stands off to watch the target fall for about a
/// second; then the completed screen comes up. The mission controller has already sounded the siren and paid;
/// the kill camera only holds back the screen. The game's time scale is lowered meanwhile, so the world and the
/// rifle's sounds slow with it. Any key or click, Esc too, only skips straight to the screen.
/// </summary>
public sealed class KillCamera : Behaviour
{
    public KillCameraMode Mode = KillCameraMode.Off;

    /// <summary>Its own camera, drawn over the player's while it runs.</summary>
    public Camera? View;

    /// <summary>The bullet seen in flight.</summary>
    public SceneObject? Ghost;

    /// <summary>The flight's, the strike's and the fall's timings and the chase's offsets, set by <see cref="KillCameraBuilder"/>, where they are authored.</summary>
    public float FlightSecondsPerMetre, MinFlightSeconds, MaxFlightSeconds, FlightTimeScale;
    public float StrikeSeconds, StrikeTimeScale;
    public float FallSeconds, FallTimeScale, LateSkipSeconds;
    public float ChaseDistance, ChaseHeight;

    /// <summary>The steady pull on the bullet in flight (gravity and wind, m/s²); zero for a straight flight.</summary>
    public Vector3 Pull;

    /// <summary>The bullet's muzzle speed, which with the distance gives its time of flight along the arc.</summary>
    public float BulletSpeed = Bullet.DefaultSpeed;

    private SceneObject[] _screens = [];
    private Vector3 _from, _to, _direction, _launch;
    private float _flightSeconds, _arcSeconds, _elapsed, _restoreScale = 1f;
    private int _startFrame;
    private float _sinceEnded = float.PositiveInfinity;

    public KillCameraPhase Phase { get; private set; } = KillCameraPhase.Idle;

    /// <summary>Whether a kill of this kind (a head shot or not) is followed.</summary>
    public bool Follows(bool headShot) => Mode == KillCameraMode.EveryKill || (Mode == KillCameraMode.HeadShots && headShot);

    /// <summary>
    /// Starts the kill camera for the latest strike of the rig's bullets, when the option asks for this kill, and
    /// shows <paramref name="screens"/> when it ends. False (and nothing shown) when it does not run.
    /// </summary>
    public bool Play(bool headShot, params SceneObject[] screens)
    {
        if (Phase != KillCameraPhase.Idle || !Follows(headShot) || View == null) return false;
        var keeper = World.FindFirst<ScoreKeeper>();
        if (keeper == null || keeper.PersonStrikes == 0) return false;
        _from = keeper.LastStrikeFrom;
        _to = keeper.LastStrikePoint;
        Vector3 path = _to - _from;
        float metres = path.Length();
        if (metres < 1e-3f) return false;
        _direction = path / metres;
        // The launch velocity that, under the steady pull, meets the strike point after the bullet's time of flight.
        _arcSeconds = metres / MathF.Max(BulletSpeed, 1f);
        _launch = (path - Pull * (0.5f * _arcSeconds * _arcSeconds)) / _arcSeconds;
        _flightSeconds = Math.Clamp(metres * FlightSecondsPerMetre, MinFlightSeconds, MaxFlightSeconds);
        _screens = screens;
        _elapsed = 0f;
        _startFrame = World.Time.FrameCount;
        _restoreScale = World.Time.TimeScale;
        World.Time.TimeScale = FlightTimeScale;
        // The music steps back while the bullet flies and the target falls.
        World.Audio.MusicDucked = true;
        Phase = KillCameraPhase.Flight;
        View.Enabled = true;
        Ghost?.SetActive(true);
        HideMarkers();
        Place(0f);
        return true;
    }

    protected override void OnStart()
    {
        if (View != null) View.Enabled = false;
        Ghost?.SetActive(false);
    }

    // The time scale is the world's: a scene left mid-flight must not leave the next one in slow motion.
    protected override void OnRemoved()
    {
        if (Phase == KillCameraPhase.Idle) return;
        World.Time.TimeScale = 1f;
        World.Audio.MusicDucked = false;
    }

    protected override void OnFrame()
    {
        if (Phase == KillCameraPhase.Idle)
        {
            // Esc meant as a skip that lands just after the camera ended by itself is still only a skip.
            if (_sinceEnded >= LateSkipSeconds) return;
            _sinceEnded += World.Time.UnscaledDeltaTime;
            World.Input.Consume(UiBackAction.Button);
            return;
        }
        // The press that fired is long gone; a press in the frame the camera began is not a skip.
        if (World.Time.FrameCount > _startFrame && (World.Input.AnyButtonDown || World.Ui.PointerWentDown))
        {
            // Esc is a key like any other here: it is used up by the skip, not passed on to the screen it uncovers.
            World.Input.Consume(UiBackAction.Button);
            Finish();
            return;
        }
        _elapsed += World.Time.UnscaledDeltaTime;
        if (Phase == KillCameraPhase.Flight)
        {
            Place(Math.Clamp(_elapsed / _flightSeconds, 0f, 1f));
            if (_elapsed < _flightSeconds) return;
            Phase = KillCameraPhase.Strike;
            _elapsed = 0f;
            World.Time.TimeScale = StrikeTimeScale;
        }
        else if (Phase == KillCameraPhase.Strike)
        {
            if (_elapsed < StrikeSeconds) return;
            Phase = KillCameraPhase.Fall;
            _elapsed = 0f;
            World.Time.TimeScale = FallTimeScale;
            Ghost?.SetActive(false);
            WatchFall();
        }
        else if (_elapsed >= FallSeconds)
        {
            Finish();
            _sinceEnded = 0f;
        }
    }

    /// <summary>The bullet at fraction <paramref name="t"/> of its flight, the camera riding just behind it along the arc.</summary>
    private void Place(float t)
    {
        float s = t * _arcSeconds;
        Vector3 bullet = _from + _launch * s + Pull * (0.5f * s * s);
        Vector3 heading = Vector3.Normalize(_launch + Pull * s);
        var rotation = MathUtil.LookRotation(heading);
        if (Ghost != null)
        {
            Ghost.Transform.Position = bullet;
            Ghost.Transform.Rotation = rotation;
        }
        View!.Transform.Position = bullet - heading * ChaseDistance + MathUtil.WorldUp * ChaseHeight;
        View.Transform.Rotation = rotation;
    }

    /// <summary>A few metres off the line of the shot, a little above, looking down at where the bullet struck.</summary>
    private void WatchFall()
    {
        Vector3 side = Vector3.Cross(MathUtil.WorldUp, _direction);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        Vector3 eye = _to - _direction * 4.5f + side * 2f + MathUtil.WorldUp * 1.2f;
        View!.Transform.Position = eye;
        View.Transform.Rotation = MathUtil.LookRotation(_to - MathUtil.WorldUp * 0.6f - eye);
    }

    /// <summary>The markers over the targets would float in the slow-motion picture; the kill ends their use.</summary>
    private void HideMarkers()
    {
        var markers = new List<enableMarker>();
        World.FindAll(markers);
        foreach (var marker in markers) marker.Object.SetActive(false);
    }

    private void Finish()
    {
        Phase = KillCameraPhase.Idle;
        World.Time.TimeScale = _restoreScale;
        World.Audio.MusicDucked = false;
        if (View != null) View.Enabled = false;
        Ghost?.SetActive(false);
        for (int i = 0; i < _screens.Length; i++) _screens[i].SetActive(true);
        _screens = [];
    }
}
