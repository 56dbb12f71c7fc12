namespace Longshot.Engine;

/// <summary>A wait of some seconds of game time (it follows the time scale).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
