using System.Collections;

namespace Longshot.Engine;

/// <summary>
/// Runs timed sequences and delayed calls. Each resumes, in start order, in the frame's sequence phase once its
/// wait is over. Waits in seconds follow game time; real-second waits ignore the time scale. Finished entries are
/// pooled so a steady game allocates nothing here.
/// </summary>
public sealed class SequenceScheduler
{
    // Half a microsecond of slack keeps float frame times from costing a whole extra frame.
    private const double Tolerance = 5e-7;
    private readonly World _world;
    private readonly List<Sequence> _running = new();
    private readonly Stack<Sequence> _pool = new();
    private bool _hasFinished;

    internal SequenceScheduler(World world) { _world = world; }

    public int RunningCount => _running.Count;

    /// <summary>
    /// Makes room for <paramref name="count"/> more sequences and delayed calls than run now, all at once, so a
    /// known burst of them (every bystander's timer on every frame of a panic) takes pooled entries and allocates
    /// nothing. Room already there counts: asking again for the same burst adds nothing.
    /// </summary>
    public void Reserve(int count)
    {
        if (count <= 0) return;
        int wanted = _running.Count + count;
        if (_running.Capacity < wanted) _running.Capacity = wanted;
        while (_pool.Count < count) _pool.Push(new Sequence());
    }

    internal SequenceHandle Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var sequence = Rent(owner);
        sequence.Name = name;
        sequence.Stack.Push(routine);
        _running.Add(sequence);
        // Runs the routine up to its first wait before returning, so the handle may already report
        // that it is not running if the routine ended at once.
        Advance(sequence);
        return new SequenceHandle(sequence, sequence.Generation);
    }

    internal void CallLater(Behaviour owner, string operation, float seconds)
    {
        var sequence = Rent(owner);
        sequence.DelayedOperation = operation;
        sequence.Kind = WaitKind.GameSeconds;
        // The due time is fixed here in game time. With no frame check for this kind, a delay of
        // zero is due at the next Resume, even within the same frame.
        sequence.ResumeAt = _world.Time.TimeExact + seconds;
        _running.Add(sequence);
    }

    internal bool IsCallPending(Behaviour owner, string operation)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.Finished && s.Owner == owner && s.DelayedOperation == operation) return true;
        }
        return false;
    }

    internal void CancelCall(Behaviour owner, string operation)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Owner == owner && s.DelayedOperation == operation) Finish(s);
        }
    }

    internal void Stop(Behaviour owner, string name)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            // Delayed calls also live in this list, so the null test keeps a stop by name from
            // touching them; CancelCall ends those.
            if (s.Owner == owner && s.DelayedOperation == null && s.Name == name) Finish(s);
        }
    }

    internal void Stop(SequenceHandle handle)
    {
        if (handle.IsRunning) Finish(handle.Sequence!);
    }

    /// <summary>Stops every sequence and delayed call of a behaviour.</summary>
    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) Finish(_running[i]);
    }

    /// <summary>Stops the sequences (not the delayed calls) of a behaviour whose object was switched off.</summary>
    internal void StopAllSequences(Behaviour owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner && _running[i].DelayedOperation == null) Finish(_running[i]);
    }

    internal void Forget(Behaviour owner) => StopAll(owner);

    internal void Resume()
    {
        // The count is taken before the loop, so entries added by the code run here wait for the
        // next Resume. Indexes stay valid because nothing is removed until Sweep.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.Finished || !IsDue(sequence)) continue;
            if (sequence.DelayedOperation != null) RunDelayed(sequence);
            else Advance(sequence);
        }
        if (_hasFinished) Sweep();
    }

    private bool IsDue(Sequence s)
    {
        switch (s.Kind)
        {
            case WaitKind.NextFrame: return s.StartFrame < _world.Time.FrameCount;
            case WaitKind.GameSeconds: return _world.Time.TimeExact + Tolerance >= s.ResumeAt;
            case WaitKind.RealSeconds: return _world.Time.RealTimeExact + Tolerance >= s.ResumeAt;
            // This test counts down as a side effect, so it must run once per frame. WaitFrames(3)
            // yielded in frame 10 leaves 2 in frame 11, 1 in frame 12, and resumes in frame 13;
            // zero or less resumes in frame 11, like 1.
            case WaitKind.Frames: return s.StartFrame < _world.Time.FrameCount && --s.FramesLeft <= 0;
            case WaitKind.Waitable: return s.Waitable!.IsDone;
            case WaitKind.Sequence: return !s.Awaited.IsRunning;
            default: return true;
        }
    }

    private void RunDelayed(Sequence sequence)
    {
        var owner = sequence.Owner;
        string operation = sequence.DelayedOperation!;
        // Finished before the call, so the operation sees itself as no longer pending and can
        // schedule itself again under the same name.
        Finish(sequence);
        if (owner.Removed) return;
        try { MethodCache.Call(owner, operation); }
        catch (Exception e) { _world.LogException(owner, operation, e.InnerException ?? e); }
    }

    private void Advance(Sequence sequence)
    {
        while (!sequence.Finished)
        {
            var routine = sequence.Stack.Peek();
            bool more;
            try { more = routine.MoveNext(); }
            catch (Exception e)
            {
                _world.LogException(sequence.Owner, sequence.Name ?? "sequence", e);
                // An exception in a nested routine ends the whole stack; the outer routines are
                // not resumed and cannot catch it.
                Finish(sequence);
                return;
            }
            if (sequence.Finished) return; // stopped itself from inside
            if (!more)
            {
                sequence.Stack.Pop();
                if (sequence.Stack.Count == 0) { Finish(sequence); return; }
                continue; // the outer routine goes on at once
            }
            if (routine.Current is IEnumerator inner)
            {
                // A yielded iterator starts in this same pass without costing a frame, and the
                // outer one stays below it on the stack until it ends.
                sequence.Stack.Push(inner);
                continue;
            }
            SetWait(sequence, routine.Current);
            return;
        }
    }

    private void SetWait(Sequence s, object? yielded)
    {
        // Frame-based waits compare against this frame, which keeps a routine from resuming twice
        // in the frame where it yielded.
        s.StartFrame = _world.Time.FrameCount;
        switch (yielded)
        {
            case WaitSeconds seconds:
                s.Kind = WaitKind.GameSeconds;
                s.ResumeAt = _world.Time.TimeExact + seconds.Seconds;
                break;
            case WaitRealSeconds real:
                s.Kind = WaitKind.RealSeconds;
                s.ResumeAt = _world.Time.RealTimeExact + real.Seconds;
                break;
            case WaitFrames frames:
                s.Kind = WaitKind.Frames;
                s.FramesLeft = frames.Frames;
                break;
            case IWaitable waitable:
                s.Kind = WaitKind.Waitable;
                s.Waitable = waitable;
                break;
            case SequenceHandle handle:
                s.Kind = WaitKind.Sequence;
                s.Awaited = handle;
                break;
            // Null and any value not matched above wait for one frame.
            default:
                s.Kind = WaitKind.NextFrame;
                break;
        }
    }

    private Sequence Rent(Behaviour owner)
    {
        var sequence = _pool.Count > 0 ? _pool.Pop() : new Sequence();
        sequence.Owner = owner;
        sequence.StartFrame = _world.Time.FrameCount;
        return sequence;
    }

    private void Finish(Sequence sequence)
    {
        if (sequence.Finished) return;
        sequence.Finished = true;
        _hasFinished = true;
    }

    /// <summary>
    /// Compacts the list in place and keeps start order. With A, finished B and C, C moves to index
    /// 1, kept ends at 2 and the last slot is removed.
    /// </summary>
    private void Sweep()
    {
        _hasFinished = false;
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Finished)
            {
                // Reset before pooling drops the references to the owner and iterators and makes
                // old handles stale.
                s.Reset();
                _pool.Push(s);
                continue;
            }
            _running[kept++] = s;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
