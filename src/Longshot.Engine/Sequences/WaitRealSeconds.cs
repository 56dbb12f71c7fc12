namespace Longshot.Engine;

/// <summary>A wait of some seconds of real time, regardless of the time scale.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
