namespace Longshot.Engine;

/// <summary>
/// Plays a recorded timeline into a world in place of its host: the host asks for each frame's length and screen
/// size (<see cref="NextFrame"/>), and the world feeds the frame's recorded input at the input phase. Call
/// <see cref="Begin"/> where the recording started, so the random numbers and the game time start as they did.
/// </summary>
public sealed class InputPlayback
{
    private int _frame = -1, _repeat;

    public InputPlayback(InputTimeline timeline) { Timeline = timeline; }

    public InputTimeline Timeline { get; }

    /// <summary>Every recorded frame has been handed out.</summary>
    public bool Finished { get; private set; }

    /// <summary><see cref="Begin"/> has run: the world stands where the recording began.</summary>
    public bool Begun { get; private set; }

    public void Begin(World world)
    {
        Begun = true;
        world.Random.Reseed(Timeline.Seed);
        world.Time.Restore(Timeline.StartTime);
        if (world.Clock is ReplayClock clock) clock.Follow(world.Time);
    }

    /// <summary>Moves on to the next recorded frame; false once there is none.</summary>
    public bool NextFrame(out float seconds, out int width, out int height)
    {
        if (_frame >= 0 && _frame < Timeline.Frames.Count && ++_repeat < Timeline.Frames[_frame].Repeat)
        {
            (seconds, width, height) = Current();
            return true;
        }
        _frame++;
        _repeat = 0;
        if (_frame >= Timeline.Frames.Count)
        {
            Finished = true;
            seconds = 0f;
            width = height = 1;
            return false;
        }
        (seconds, width, height) = Current();
        return true;
    }

    private (float, int, int) Current()
    {
        var f = Timeline.Frames[_frame];
        return (f.Seconds, f.Width, f.Height);
    }

    /// <summary>
    /// Called by the world before the frame's clock moves: the pauses and resumes the host announced between the
    /// frames, where it announced them, so what a pause stops (game time) stops on the same frame as it did.
    /// </summary>
    internal void FeedPauses(World world)
    {
        if (_frame < 0 || _frame >= Timeline.Frames.Count || _repeat > 0) return;
        var f = Timeline.Frames[_frame];
        for (int i = f.FirstEvent; i < f.FirstEvent + f.EventCount; i++)
            if (Timeline.Events[i] is { Kind: InputEventKind.Pause } e) world.SetPaused(e.X != 0f);
    }

    /// <summary>Called by the world at the input phase: the recorded frame's other input, first of its repeats only.</summary>
    internal void Feed(World world)
    {
        world.Ui.ClearQueued();
        if (_frame < 0 || _frame >= Timeline.Frames.Count || _repeat > 0) return;
        var f = Timeline.Frames[_frame];
        var input = world.Input;
        for (int i = f.FirstEvent; i < f.FirstEvent + f.EventCount; i++)
        {
            var e = Timeline.Events[i];
            switch (e.Kind)
            {
                case InputEventKind.Axis: input.AddAxis(e.Name, e.Detail, e.X); break;
                case InputEventKind.Press: input.Press(e.Name); break;
                case InputEventKind.Hold: input.SetHeld(e.Name, e.X != 0f); break;
                case InputEventKind.Device: input.NoteDevice((InputDevice)(int)e.X); break;
                case InputEventKind.Pause: break;
                default: world.Ui.Queue(e); break;
            }
        }
    }
}
