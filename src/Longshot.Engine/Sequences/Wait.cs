namespace Longshot.Engine;

/// <summary>
/// What a timed sequence may yield: <c>null</c> (one frame), <see cref="WaitSeconds"/> (game time),
/// <see cref="WaitRealSeconds"/> (real time, regardless of time scale), <see cref="WaitFrames"/>,
/// anything <see cref="IWaitable"/> (an asynchronous load), another <see cref="System.Collections.IEnumerator"/>
/// (run to its end first) or a <see cref="SequenceHandle"/> (wait for that sequence).
/// </summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitFrames Frames(int frames) => new(frames);
}

public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

public sealed class WaitFrames
{
    public WaitFrames(int frames) { Frames = frames; }
    public int Frames { get; }
}

/// <summary>Something a sequence can wait for, such as an asynchronous scene load.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
