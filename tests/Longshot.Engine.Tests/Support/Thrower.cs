/*
 * Fails on purpose in a chosen callback, sequence or delayed call, so tests can see how the engine
 * copes. Each hook passes its own name to MaybeThrow, which throws only when that name equals the
 * constructor's step.
 */
using System.Collections;

namespace Longshot.Engine.Tests;

/// <summary>Throws from the one step it is told to, every time that step runs.</summary>
public sealed class Thrower : Behaviour
{
    private readonly string _step;
    private readonly bool _outOfMemory;
    public Thrower(string step, bool outOfMemory = false) { _step = step; _outOfMemory = outOfMemory; }

    public int Frames { get; private set; }

    private void MaybeThrow(string step)
    {
        if (step != _step) return;
        if (_outOfMemory) throw new OutOfMemoryException($"no memory for {step}");
        throw new InvalidOperationException($"broken {step}");
    }

    protected override void OnCreate()
    {
        MaybeThrow("OnCreate");
        // Sequences and delayed calls do not start by themselves, so they are set going here.
        if (_step == "sequence") Run(Broken(), "broken");
        if (_step == "Explode") CallLater("Explode", 0.1f);
    }

    protected override void OnStart() => MaybeThrow("OnStart");
    protected override void OnPhysicsStep() => MaybeThrow("OnPhysicsStep");
    /// <summary>
    /// Counted before the throw, so failing frames are included.
    /// </summary>
    protected override void OnFrame() { Frames++; MaybeThrow("OnFrame"); }
    protected override void OnRemoved() => MaybeThrow("OnRemoved");

    public void Explode() => MaybeThrow("Explode");

    private IEnumerator Broken()
    {
        // Puts the throw in a later resumption, not the sequence's first advance.
        yield return null;
        MaybeThrow("sequence");
    }
}
