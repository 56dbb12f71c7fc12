namespace Longshot.Game;

/// <summary>Shared helpers for sounds made in code: oscillators, envelopes, pitch and the final level check.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>An exponential decay reaching about 1/1000 after <paramref name="seconds"/>.</summary>
    public static float Decay(float t, float seconds) => t < 0f ? 0f : MathF.Exp(-6.9f * t / MathF.Max(seconds, 1e-4f));

    /// <summary>Attack, hold, release: linear rise over <paramref name="attack"/>, level 1 until <paramref name="release"/> begins at <paramref name="length"/> - release.</summary>
    public static float Envelope(float t, float attack, float release, float length)
    {
        if (t < 0f || t > length) return 0f;
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float r = release > 0f ? MathF.Min(1f, (length - t) / release) : 1f;
        return MathF.Min(a, r);
    }

    /// <summary>A triangle wave of a phase in cycles.</summary>
    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>A saw made of its first harmonics (no harsh aliasing at high notes).</summary>
    public static float SoftSaw(float phase, int harmonics)
    {
        float sum = 0f;
        for (int k = 1; k <= harmonics; k++) sum += MathF.Sin(MathF.Tau * phase * k) / k;
        return sum * 0.6f;
    }

    /// <summary>Scales the samples so the loudest is <paramref name="peak"/> (never above 1).</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max <= 1e-9f) return samples;
        float k = MathF.Min(peak, 1f) / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>
    /// The samples at half the rate: each kept sample is smoothed with its neighbours first (a gentle half-band), so
    /// only a little of what lay above the new limit folds back. A loop's neighbours wrap round its seam.
    /// </summary>
    public static float[] Halve(float[] samples, bool loop)
    {
        int n = samples.Length;
        var half = new float[n / 2];
        for (int i = 0; i < half.Length; i++)
        {
            int at = 2 * i;
            float before = at > 0 ? samples[at - 1] : loop ? samples[n - 1] : 0f;
            float after = at + 1 < n ? samples[at + 1] : loop ? samples[0] : 0f;
            half[i] = 0.25f * before + 0.5f * samples[at] + 0.25f * after;
        }
        return half;
    }

    /// <summary>Soft saturation that keeps loud peaks round instead of clipping.</summary>
    public static float SoftClip(float x) => MathF.Tanh(x);
}
