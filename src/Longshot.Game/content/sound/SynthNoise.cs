namespace Longshot.Game;

/// <summary>White noise from a seeded xorshift generator, so every synthesised sound is the same on every run.</summary>
public sealed class SynthNoise
{
    private uint _state;

    public SynthNoise(uint seed) { _state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>The next sample, uniform in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / 8388607.5f - 1f;
    }
}
