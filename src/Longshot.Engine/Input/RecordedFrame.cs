namespace Longshot.Engine;

/// <summary>
/// One frame of a recording, or a run of identical frames without input: its real length, the screen's size,
/// and its events (<see cref="EventCount"/> of them from <see cref="FirstEvent"/> in the timeline's event list).
/// </summary>
public readonly record struct RecordedFrame(float Seconds, int Width, int Height, int Repeat, int FirstEvent, int EventCount);
