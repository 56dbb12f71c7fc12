/*
 * Stands still until a test sets UtcNow; Now follows it.
 */
namespace Longshot.Game.Tests;

internal sealed class FixedClock(DateTime utcNow) : IClock
{
    public DateTime Now => UtcNow.ToLocalTime();

    public DateTime UtcNow { get; set; } = utcNow;
}
