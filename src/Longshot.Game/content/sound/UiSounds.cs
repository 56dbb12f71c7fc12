namespace Longshot.Game;

/// <summary>Small interface sounds: the zoom slider's tick, a button's click and the coin chime.</summary>
public static class UiSounds
{
    /// <summary>A dry, very short tick (a detent of the zoom ring).</summary>
    public static float[] SliderTick()
    {
        var s = new float[Synth.Samples(0.03f)];
        var noise = new SynthNoise(11);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            s[i] = MathF.Sin(MathF.Tau * 3200f * t) * Synth.Decay(t, 0.012f) + noise.Next() * 0.5f * Synth.Decay(t, 0.002f);
        }
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>A soft wooden tock for buttons.</summary>
    public static float[] ButtonClick()
    {
        var s = new float[Synth.Samples(0.09f)];
        var noise = new SynthNoise(23);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (700f + 500f * Synth.Decay(t, 0.01f)) / Synth.SampleRate;
            s[i] = MathF.Sin(MathF.Tau * phase) * Synth.Decay(t, 0.05f) + noise.Next() * 0.35f * Synth.Decay(t, 0.003f);
        }
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>Two bright bell strikes, a fourth apart, for coins paid or bought.</summary>
    public static float[] CoinChime()
    {
        var s = new float[Synth.Samples(1.1f)];
        Bell(s, 0f, Synth.MidiToHz(83), 0.8f);
        Bell(s, 0.09f, Synth.MidiToHz(88), 1f);
        return Synth.Normalize(s, 0.75f);
    }

    private static void Bell(float[] s, float at, float frequency, float level)
    {
        float[] partials = { 1f, 2.76f, 5.4f, 8.93f };
        float[] amounts = { 1f, 0.45f, 0.25f, 0.12f };
        int start = Synth.Samples(at);
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) / (float)Synth.SampleRate;
            float sum = 0f;
            for (int k = 0; k < partials.Length; k++)
                sum += MathF.Sin(MathF.Tau * frequency * partials[k] * t) * amounts[k] * Synth.Decay(t, 0.9f / (k + 1));
            s[i] += sum * level * MathF.Min(1f, t / 0.001f);
        }
    }
}
