namespace Longshot.Engine;

/// <summary>One animated transform of a clip: where it sits below the animated object, and its pose over time.</summary>
internal readonly record struct AnimationChannel(string Path, Func<float, BonePose> Sample);
