using System.Collections.Concurrent;

namespace Longshot.Engine;

/// <summary>
/// Shares one immutable wait per length. Bounded: past the limit (waits of ever-changing random lengths)
/// new waits are made without being kept.
/// </summary>
internal sealed class WaitCache<TKey, TWait> where TKey : notnull where TWait : class
{
    private const int Limit = 1024;
    private readonly ConcurrentDictionary<TKey, TWait> _waits = new();
    private readonly Func<TKey, TWait> _make;
    private int _count;

    public WaitCache(Func<TKey, TWait> make) { _make = make; }

    public TWait Get(TKey key)
    {
        if (_waits.TryGetValue(key, out var wait)) return wait;
        wait = _make(key);
        if (Volatile.Read(ref _count) < Limit && _waits.TryAdd(key, wait)) Interlocked.Increment(ref _count);
        return wait;
    }
}
