/*
 * Makes the order of engine callbacks visible to tests. Each override first notes its step in the
 * journal handed to the constructor and then runs its hook, if it has one, so entries caused by a
 * hook come after the step that triggered it. Recorders given the same list interleave their
 * entries.
 */
namespace Longshot.Engine.Tests;

/// <summary>A behaviour that writes "Object.Step" into a shared journal for each step it gets, and runs optional hooks.</summary>
public sealed class Recorder : Behaviour
{
    private readonly List<string> _journal;

    public Recorder(List<string> journal) { _journal = journal; }

    public Action<Recorder>? WhenCreated { get; init; }
    public Action<Recorder>? WhenStarted { get; init; }
    public Action<Recorder>? WhenFrame { get; init; }
    public Action<Recorder>? WhenPhysics { get; init; }

    public int Frames { get; private set; }

    private void Note(string step) => _journal.Add($"{Name}.{step}");

    protected override void OnCreate() { Note("Create"); WhenCreated?.Invoke(this); }
    protected override void OnEnabled() => Note("Enabled");
    protected override void OnDisabled() => Note("Disabled");
    protected override void OnStart() { Note("Start"); WhenStarted?.Invoke(this); }
    protected override void OnPhysicsStep() { Note("Physics"); WhenPhysics?.Invoke(this); }
    /// <summary>
    /// The count goes up before the hook runs, so a hook sees 1 in its first frame.
    /// </summary>
    protected override void OnFrame() { Frames++; Note("Frame"); WhenFrame?.Invoke(this); }
    protected override void OnRemoved() => Note("Removed");
}
