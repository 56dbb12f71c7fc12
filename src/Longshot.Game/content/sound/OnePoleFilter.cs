namespace Longshot.Game;

/// <summary>A one-pole low-pass filter (high-pass as the input minus the low part), the cheapest tone control.</summary>
public sealed class OnePoleFilter
{
    private readonly float _sampleRate;
    private float _coefficient;
    private float _low;

    public OnePoleFilter(float cutoffHz, float sampleRate = Synth.SampleRate)
    {
        _sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz) =>
        _coefficient = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 1f, _sampleRate * 0.45f) / _sampleRate);

    public float LowPass(float x) => _low += (x - _low) * _coefficient;

    public float HighPass(float x) => x - LowPass(x);
}
