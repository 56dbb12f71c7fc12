using System.Collections;

namespace Longshot.Engine.Tests;

/// <summary>A behaviour with sequences and delayed operations to be started by name.</summary>
public sealed class Sequencer : Behaviour
{
    public readonly List<string> Log = new();

    public IEnumerator Blink()
    {
        while (true)
        {
            Log.Add("blink");
            yield return null;
        }
    }

    public void Ping() => Log.Add($"ping at {World.Time.TimeExact:0.###}");

    public int Ticks;

    public void Tick() => Ticks++;

    public IEnumerator Waiting(object wait, Action resumed)
    {
        yield return wait;
        resumed();
    }
}
