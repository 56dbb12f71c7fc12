/*
 * Holds the mutable state of one scheduler entry, which is pooled and reused: either a stack of
 * nested iterators or the name of a delayed operation, plus the wait that gates its next step.
 */
using System.Collections;

namespace Longshot.Engine;

/// <summary>One running timed sequence or delayed call, with what it waits for.</summary>
internal sealed class Sequence
{
    public readonly Stack<IEnumerator> Stack = new();
    public Behaviour Owner = null!;
    public string? Name;
    public string? DelayedOperation;
    public bool Finished;
    public int Generation;

    public WaitKind Kind;
    public double ResumeAt;
    public int FramesLeft;
    public IWaitable? Waitable;
    public SequenceHandle Awaited;
    public int StartFrame;

    public void Reset()
    {
        Stack.Clear();
        Owner = null!;
        Name = DelayedOperation = null;
        Finished = false;
        Kind = WaitKind.NextFrame;
        Waitable = null;
        Awaited = default;
        // Handles given out before the reset carry the old number, so they no longer match once
        // this object serves another entry.
        Generation++;
    }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Frames,
    Waitable,
    Sequence,
}
