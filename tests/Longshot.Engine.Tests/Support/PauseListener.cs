namespace Longshot.Engine.Tests;

public sealed class PauseListener : Behaviour
{
    private readonly List<bool> _seen;
    public PauseListener(List<bool> seen) { _seen = seen; }
    protected override void OnPause(bool paused) => _seen.Add(paused);
}
