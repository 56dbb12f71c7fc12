namespace Longshot.Engine;

/// <summary>
/// A clock for replays: it reads the recorded date at the recorded real time of the world and moves with the
/// world's real time from there, so a replay reads the same dates on every machine and at every hour. Until
/// <see cref="Follow"/> is called it stands at the recorded date.
/// </summary>
public sealed class ReplayClock : IClock
{
    private readonly DateTime _startUtc;
    private readonly TimeSpan _localOffset;
    private GameTime? _time;
    private readonly double _startRealTime;

    public ReplayClock(DateTime startUtc, TimeSpan localOffset, double startRealTime)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        _localOffset = localOffset;
        _startRealTime = startRealTime;
    }

    public void Follow(GameTime time) => _time = time;

    public DateTime UtcNow => _startUtc.AddSeconds(_time == null ? 0 : _time.RealTimeExact - _startRealTime);

    public DateTime Now => DateTime.SpecifyKind(UtcNow + _localOffset, DateTimeKind.Local);
}
