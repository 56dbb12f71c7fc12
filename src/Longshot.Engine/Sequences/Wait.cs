namespace Longshot.Engine;

/// <summary>
/// What a timed sequence may yield: <c>null</c> (one frame), <see cref="WaitSeconds"/> (game time),
/// <see cref="WaitRealSeconds"/> (real time, regardless of time scale), <see cref="WaitFrames"/>,
/// anything <see cref="IWaitable"/> (an asynchronous load), another <see cref="System.Collections.IEnumerator"/>
/// (run to its end first) or a <see cref="SequenceHandle"/> (wait for that sequence).
/// Waits are immutable and shared per length, so a sequence that waits in a loop allocates nothing per yield.
/// </summary>
public static class Wait
{
    private static readonly WaitCache<float, WaitSeconds> SecondsCache = new(static s => new WaitSeconds(s));
    private static readonly WaitCache<float, WaitRealSeconds> RealSecondsCache = new(static s => new WaitRealSeconds(s));
    private static readonly WaitCache<int, WaitFrames> FramesCache = new(static n => new WaitFrames(n));

    public static WaitSeconds Seconds(float seconds) => SecondsCache.Get(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => RealSecondsCache.Get(seconds);
    public static WaitFrames Frames(int frames) => FramesCache.Get(frames);
}
