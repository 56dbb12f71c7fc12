using System.Collections;

namespace Longshot.Engine;

/// <summary>
/// A component with steps that the world runs. The order, which every behaviour may rely on:
/// <list type="number">
/// <item><see cref="OnCreate"/> when the object is added to an active hierarchy (for a whole scene,
/// every creation step runs before any start step); an inactive object's creation waits for its first activation.</item>
/// <item><see cref="OnEnabled"/> right after creation and whenever it is enabled or its object activated again;
/// <see cref="OnDisabled"/> on the way back.</item>
/// <item><see cref="OnStart"/> once, at the beginning of the first frame after creation, before any physics or frame step.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for every whole fixed step (then trigger and collision handlers),
/// input, <see cref="OnFrame"/>, then timed sequences and delayed calls.</item>
/// <item><see cref="OnRemoved"/> at the end of the frame in which the object was removed (only if it was created).
/// An object removed before its first frame, as a duplicate singleton removes itself in its creation step,
/// never starts, and the rest of its tree is not created.</item>
/// </list>
/// A disabled behaviour, or one on an inactive object, runs no physics or frame steps. Exceptions thrown by a
/// step are logged with the object's name and the step is skipped; the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool QueuedForStart;
    internal bool Removed;
    internal StepMask Steps;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Object.World?.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled, created, and on an object active in the hierarchy: its steps run.</summary>
    public bool IsActiveAndEnabled => _enabled && Created && IsAttached && Object.ActiveInHierarchy && !Object.IsRemoved;

    protected virtual void OnCreate() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnTriggerEntered(Collider other) { }
    protected virtual void OnCollided(Collision collision) { }
    protected virtual void OnPause(bool paused) { }
    protected virtual void OnRemoved() { }

    // The world calls these wrappers; overridable steps stay protected.
    internal void RunCreate() => OnCreate();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunStart() => OnStart();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunTriggerEntered(Collider other) => OnTriggerEntered(other);
    internal void RunCollided(Collision collision) => OnCollided(collision);
    internal void RunPause(bool paused) => OnPause(paused);
    internal void RunRemoved() => OnRemoved();

    /// <summary>Starts a timed sequence; its first part runs now, up to its first wait.</summary>
    public SequenceHandle Run(IEnumerator sequence, string? name = null) => World.Sequences.Start(this, sequence, name);

    /// <summary>Starts the sequence returned by this behaviour's method of that name.</summary>
    public SequenceHandle Run(string methodName) => World.Sequences.Start(this, MethodCache.CallSequence(this, methodName), methodName);

    /// <summary>Stops every sequence of this behaviour started under that name.</summary>
    public void Stop(string name) => World.Sequences.Stop(this, name);

    public void Stop(SequenceHandle handle) => World.Sequences.Stop(handle);

    public void StopAll() => World.Sequences.StopAll(this);

    /// <summary>Runs this behaviour's method of that name once, after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string methodName, float seconds) => World.Sequences.CallLater(this, methodName, seconds);

    /// <summary>
    /// Looks up now the method a later <see cref="CallLater"/> names, so the first of a burst of delayed calls (one a
    /// frame in a panic) pays for no lookup in the frame it comes in; a name with no such method throws here.
    /// </summary>
    public void PrepareCall(string methodName)
    {
        if (MethodCache.Operation(GetType(), methodName) == null)
            throw new MissingMethodException($"{GetType().Name} has no operation '{methodName}'");
    }

    public bool IsCallPending(string methodName) => World.Sequences.IsCallPending(this, methodName);

    public void CancelCall(string methodName) => World.Sequences.CancelCall(this, methodName);

    private protected override void ResetForCopy()
    {
        Created = Started = EnabledCalled = QueuedForStart = Removed = false;
    }
}
