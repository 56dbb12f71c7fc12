namespace Longshot.Engine.Tests;

public sealed class PauseListener : Behaviour
{
    private readonly List<bool> _seen;
    public PauseListener(List<bool> seen) { _seen = seen; }

    /// <summary>Stops game time while paused, as a game's pause screen does.</summary>
    public bool HoldsGameTime { get; init; }

    protected override void OnPause(bool paused)
    {
        _seen.Add(paused);
        if (HoldsGameTime) World.Time.Paused = paused;
    }
}
