namespace Longshot.Engine;

/// <summary>
/// Game time, frame time, the fixed physics step, time scale and real time.
/// Accumulated in double precision so that sixty frames of 1/60 s reach exactly one second.
/// </summary>
public sealed class GameTime
{
    private double _time;
    private double _realTime;
    private double _fixedTime;

    /// <summary>Seconds of game time since the world began (follows the time scale).</summary>
    public float Time => (float)_time;
    public double TimeExact => _time;

    /// <summary>Seconds of real time since the world began (ignores the time scale).</summary>
    public float RealTime => (float)_realTime;
    public double RealTimeExact => _realTime;

    /// <summary>Game seconds since the last frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : ScaledFrameTime;

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float ScaledFrameTime { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game time at the start of the physics step being run.</summary>
    public float FixedTime => (float)_fixedTime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
    private float _timeScale = 1f;

    /// <summary>
    /// While set, game time stands still (frames still run, so menus answer); real time goes on. Kept apart from the
    /// time scale, which the game sets for its own effects and which pausing must not overwrite.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>Frames begun since the world began.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Most physics steps one frame may run; a longer stall drops the leftover debt.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public bool InPhysicsStep { get; internal set; }

    public TimeState Capture() => new(_time, _realTime, _fixedTime, FrameCount, _timeScale);

    /// <summary>Sets every clock back (or on) to a captured moment.</summary>
    public void Restore(TimeState state)
    {
        _time = state.Time;
        _realTime = state.RealTime;
        _fixedTime = state.FixedTime;
        FrameCount = state.FrameCount;
        TimeScale = state.TimeScale;
    }

    internal void BeginFrame(float realFrameSeconds)
    {
        if (realFrameSeconds < 0f || float.IsNaN(realFrameSeconds)) realFrameSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realFrameSeconds;
        float scale = Paused ? 0f : _timeScale;
        ScaledFrameTime = realFrameSeconds * scale;
        _realTime += realFrameSeconds;
        _time += (double)realFrameSeconds * scale;
    }

    /// <summary>How many whole physics steps are due now; drops debt past the cap.</summary>
    internal int TakeDuePhysicsSteps()
    {
        double step = FixedDeltaTime;
        int due = 0;
        // A small tolerance keeps float frame times from losing a step to rounding.
        while (_fixedTime + step <= _time + 1e-9)
        {
            if (due == MaxPhysicsStepsPerFrame)
            {
                _fixedTime = _time;
                break;
            }
            _fixedTime += step;
            due++;
        }
        return due;
    }

}
