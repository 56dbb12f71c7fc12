namespace Longshot.Game;

/// <summary>
/// A state-variable filter giving low-pass, band-pass and high-pass outputs at once, with resonance; used for
/// metal pings, engine roar and the music's softened saws.
/// </summary>
public sealed class BandFilter
{
    private readonly float _sampleRate;
    private float _f, _damping, _low, _band;

    public BandFilter(float centreHz, float q, float sampleRate = Synth.SampleRate)
    {
        _sampleRate = sampleRate;
        Set(centreHz, q);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Set(float centreHz, float q)
    {
        // Kept below a sixth of the rate: the two-integrator form stays stable there.
        _f = 2f * MathF.Sin(MathF.PI * Math.Clamp(centreHz, 10f, _sampleRate / 6f) / _sampleRate);
        _damping = 1f / MathF.Max(0.5f, q);
    }

    public void Process(float x)
    {
        _low += _f * _band;
        float high = x - _low - _damping * _band;
        _band += _f * high;
        Low = _low;
        Band = _band;
        High = high;
    }
}
