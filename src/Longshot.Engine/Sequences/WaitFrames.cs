namespace Longshot.Engine;

/// <summary>A wait of a number of whole frames.</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames) { Frames = frames; }
    public int Frames { get; }
}
