namespace Longshot.Engine;

/// <summary>The local date and time, injectable so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
