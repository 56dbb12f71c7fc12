namespace Longshot.Engine.Tests;

/// <summary>On its removal, removes another object at once, as a behaviour that tidies up after itself does.</summary>
public sealed class RemovingRecorder : Behaviour
{
    private readonly List<string> _journal;
    public RemovingRecorder(List<string> journal) { _journal = journal; }

    public SceneObject? AlsoRemove { get; set; }

    protected override void OnRemoved()
    {
        _journal.Add($"{Name}.Removed");
        if (AlsoRemove != null) World.RemoveNow(AlsoRemove);
    }
}
