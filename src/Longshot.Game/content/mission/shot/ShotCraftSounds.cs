namespace Longshot.Game;

/// <summary>The sounds around the moment of the shot: a bullet striking the city, the held breath and the heartbeat.</summary>
public static class ShotCraftSounds
{
    /// <summary>A round striking stone or metal far off: a dull thud under a short, bright crack of grit.</summary>
    public static float[] Impact(uint seed)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(0.45f)];
        var grit = new OnePoleFilter(3000f);
        var thud = new OnePoleFilter(220f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            phase += (70f + 90f * Synth.Decay(t, 0.03f)) / Synth.SampleRate;
            float body = (MathF.Sin(MathF.Tau * phase) * 0.7f + thud.LowPass(white) * 2f) * Synth.Decay(t, 0.12f);
            float crack = grit.HighPass(white) * Synth.Decay(t, 0.02f);
            float debris = grit.LowPass(white) * 0.35f * Synth.Decay(t - 0.05f, 0.2f);
            s[i] = body + crack * 1.2f + debris;
        }
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>Drawing breath in through the nose before the hold: soft, rising breathy noise.</summary>
    public static float[] BreathIn(uint seed) => Breath(seed, 0.55f, rising: true);

    /// <summary>Letting the held breath go: a longer falling sigh.</summary>
    public static float[] BreathOut(uint seed) => Breath(seed, 0.8f, rising: false);

    /// <summary>One heartbeat: the low double thump "lub-dub".</summary>
    public static float[] Heartbeat()
    {
        var s = new float[Synth.Samples(0.5f)];
        Thump(s, 0f, 1f, 58f);
        Thump(s, 0.16f, 0.7f, 66f);
        return Synth.Normalize(s, 0.7f);
    }

    private static void Thump(float[] s, float at, float gain, float hz)
    {
        int start = (int)(at * Synth.SampleRate);
        float phase = 0f;
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) / (float)Synth.SampleRate;
            phase += hz * (1f + 0.5f * Synth.Decay(t, 0.02f)) / Synth.SampleRate;
            s[i] += MathF.Sin(MathF.Tau * phase) * gain * Synth.Decay(t, 0.09f) * MathF.Min(1f, t / 0.004f);
        }
    }

    private static float[] Breath(uint seed, float seconds, bool rising)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(seconds)];
        var band = new OnePoleFilter(1200f);
        var low = new OnePoleFilter(400f);
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            band.SetCutoff(rising ? 800f + 1400f * u : 1800f - 1100f * u);
            float air = low.HighPass(band.LowPass(noise.Next()));
            float swell = MathF.Sin(MathF.PI * u);
            s[i] = air * swell * swell;
        }
        return Synth.Normalize(s, 0.35f);
    }
}
