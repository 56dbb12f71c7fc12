namespace Longshot.Engine;

/// <summary>The clocks of a world's <see cref="GameTime"/> at one moment, to carry a run's start into a replay.</summary>
public readonly record struct TimeState(double Time, double RealTime, double FixedTime, int FrameCount, float TimeScale);
