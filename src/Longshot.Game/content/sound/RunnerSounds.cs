namespace Longshot.Game;

/// <summary>A fleeing target's sounds: the scuff and shout as it breaks into a run, and its hard-soled steps on the pavement.</summary>
public static class RunnerSounds
{
    /// <summary>
    /// One running step: the heel's dull thump on stone, the grit under the sole and the toe's lighter tick a moment
    /// later. <paramref name="foot"/> 0 or 1 gives each foot its own weight, so the stride is not one sound repeated.
    /// </summary>
    public static float[] Footstep(int foot, uint seed)
    {
        var s = new float[Synth.Samples(0.22f)];
        var noise = new SynthNoise(seed);
        var grit = new BandFilter(1700f + 400f * foot, 1.2f);
        var body = new OnePoleFilter(260f);
        float thump = 82f + 9f * foot, toeAt = 0.045f + 0.008f * foot;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            float heel = (MathF.Sin(MathF.Tau * thump * t) * 0.8f + body.LowPass(white) * 3f) * Synth.Decay(t, 0.05f) * MathF.Min(1f, t / 0.002f);
            grit.Process(white);
            float scrape = grit.Band * 1.2f * Synth.Decay(t, 0.03f);
            float toe = t < toeAt ? 0f : grit.Band * 0.7f * Synth.Decay(t - toeAt, 0.02f);
            s[i] = heel * (1f - 0.15f * foot) + scrape + toe;
        }
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>Breaking into a run: a sole scuffing hard on the stone and a short startled shout, falling in pitch.</summary>
    public static float[] RunStart(uint seed)
    {
        const float seconds = 0.7f, shoutAt = 0.08f, shoutSeconds = 0.42f;
        var s = new float[Synth.Samples(seconds)];
        var noise = new SynthNoise(seed);
        var scuff = new BandFilter(2400f, 0.9f);
        var mouth = new BandFilter(750f, 3f);
        var upper = new BandFilter(1250f, 4f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            // The scuff drags for a fifth of a second, loudest at its start.
            scuff.Set(2400f - 1500f * MathF.Min(1f, t / 0.2f), 0.9f);
            scuff.Process(white);
            float scraped = t < 0.2f ? scuff.Band * 1.4f * (1f - t / 0.2f) * MathF.Min(1f, t / 0.004f) : 0f;
            float voice = 0f;
            float u = (t - shoutAt) / shoutSeconds;
            if (u is > 0f and < 1f)
            {
                phase += (330f - 110f * u) / Synth.SampleRate;
                float buzz = Synth.SoftSaw(phase, 12) + white * 0.15f;
                mouth.Process(buzz);
                upper.Process(buzz);
                float shape = MathF.Sin(MathF.PI * MathF.Sqrt(u));
                voice = (mouth.Band * 1.6f + upper.Band * 0.9f) * shape;
            }
            s[i] = scraped + voice;
        }
        Reverb.Apply(s, 0.25f, 0.5f, circular: false);
        for (int i = 0; i < s.Length; i++) s[i] *= Synth.Envelope(i / (float)Synth.SampleRate, 0.002f, 0.15f, seconds);
        return Synth.Normalize(s, 0.8f);
    }
}
