namespace Longshot.Engine;

/// <summary>
/// Records what a world receives from its host, frame by frame, at the input phase: the frame's length, the
/// screen's size, the touch-controls calls, the queued pointer events and slider settings, and the pauses and
/// resumes the host announced since the last frame (a replay gives them before the frame's clock moves, where the
/// host gave them). Starting one gives the world's random numbers a fresh seed drawn from them and notes it, with
/// the game time, so a replay can start from the same place. Frames without input that repeat the previous one
/// only count up, so a player resting costs nothing. It is full, and keeps no more frames, at a frame a replay would
/// refuse: past <see cref="InputTimeline.MaxFrames"/> or <see cref="InputTimeline.MaxSeconds"/>, or a frame longer than
/// <see cref="InputTimeline.MaxFrameSeconds"/> (only a host that does not clamp its frames gives one); what it kept
/// until then stays a recording that plays.
/// </summary>
public sealed class InputRecording
{
    private readonly TouchControls _input;
    private readonly List<InputEvent> _journal = new(64);
    private long _frames;
    private double _seconds;

    public InputRecording(World world)
    {
        _input = world.Input;
        int seed = world.Random.Range(0, int.MaxValue);
        world.Random.Reseed(seed);
        DateTime utc = world.Clock.UtcNow;
        Timeline = new InputTimeline
        {
            Seed = seed,
            StartTime = world.Time.Capture(),
            StartUtc = utc,
            LocalOffsetMinutes = (int)Math.Round((world.Clock.Now - utc).TotalMinutes),
        };
        _input.Journal = _journal;
    }

    public InputTimeline Timeline { get; }

    public bool Stopped { get; private set; }

    /// <summary>A frame past the recording's limits came: later frames are not kept, but the recording is not over.</summary>
    public bool Full { get; private set; }

    /// <summary>Ends the recording; later frames are not kept.</summary>
    public void Stop()
    {
        Stopped = true;
        if (_input.Journal == _journal) _input.Journal = null;
    }

    /// <summary>Called by the world at the input phase, after the host has fed the frame.</summary>
    internal void Capture(World world, float seconds)
    {
        if (Stopped || Full) return;
        _frames++;
        _seconds += seconds;
        if (seconds > InputTimeline.MaxFrameSeconds || _frames > InputTimeline.MaxFrames || _seconds > InputTimeline.MaxSeconds)
        {
            Full = true;
            _journal.Clear();
            if (_input.Journal == _journal) _input.Journal = null;
            return;
        }
        int first = Timeline.Events.Count;
        Timeline.Events.AddRange(_journal);
        _journal.Clear();
        world.Ui.CopyQueued(Timeline.Events);
        int count = Timeline.Events.Count - first;
        int width = world.Screen.Width, height = world.Screen.Height;
        var frames = Timeline.Frames;
        if (count == 0 && frames.Count > 0)
        {
            var last = frames[^1];
            if (last.EventCount == 0 && last.Seconds == seconds && last.Width == width && last.Height == height)
            {
                frames[^1] = last with { Repeat = last.Repeat + 1 };
                return;
            }
        }
        frames.Add(new RecordedFrame(seconds, width, height, 1, first, count));
    }

    /// <summary>The host's calls made inside the frame's own steps are the game's, not the host's: they are not kept.</summary>
    internal void Listen(bool listening) => _input.Journal = listening && !Stopped && !Full ? _journal : null;
}
