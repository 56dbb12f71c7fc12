namespace Longshot.Game;

/// <summary>The sounds around the moment of the shot: a bullet striking the city, the held breath and the heartbeat.</summary>
public static class ShotCraftSounds
{
    /// <summary>A round striking <paramref name="surface"/> far off, each with its own ring.</summary>
    public static float[] Impact(StrikeSurface surface, uint seed) => surface switch
    {
        StrikeSurface.Ground => GroundStrike(seed),
        StrikeSurface.Metal => MetalStrike(seed),
        StrikeSurface.Glass => GlassStrike(seed),
        StrikeSurface.Person => PersonStrike(seed),
        _ => StoneStrike(seed),
    };

    /// <summary>Stone: a dull thud under a short, bright crack of grit and falling debris.</summary>
    private static float[] StoneStrike(uint seed)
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

    /// <summary>Earth or tarmac: a soft low thump and a spray of dirt, no crack.</summary>
    private static float[] GroundStrike(uint seed)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(0.4f)];
        var dirt = new BandFilter(900f, 0.9f);
        var thud = new OnePoleFilter(160f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            phase += (55f + 40f * Synth.Decay(t, 0.04f)) / Synth.SampleRate;
            float body = (MathF.Sin(MathF.Tau * phase) + thud.LowPass(white) * 3f) * Synth.Decay(t, 0.1f) * MathF.Min(1f, t / 0.003f);
            dirt.Process(white);
            float spray = dirt.Band * (0.5f + 0.5f * MathF.Sin(i * 0.004f)) * Synth.Decay(t - 0.01f, 0.22f) * MathF.Min(1f, t / 0.01f);
            s[i] = body + spray * 0.9f;
        }
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>Sheet metal or a car: a bright click and an inharmonic clang that rings on.</summary>
    private static float[] MetalStrike(uint seed)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(0.6f)];
        float basis = 430f + seed % 7 * 23f;
        float[] ratios = { 1f, 2.76f, 5.40f, 8.93f };
        var click = new OnePoleFilter(4000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float clang = 0f;
            for (int k = 0; k < ratios.Length; k++)
                clang += MathF.Sin(MathF.Tau * basis * ratios[k] * t + k) * Synth.Decay(t, 0.45f / (1f + k * 0.6f)) / (1f + k * 0.5f);
            s[i] = clang * MathF.Min(1f, t / 0.0005f) + click.HighPass(noise.Next()) * 1.5f * Synth.Decay(t, 0.008f);
        }
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>A window: a sharp high crack, then shards tinkling down.</summary>
    private static float[] GlassStrike(uint seed)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(0.7f)];
        var crack = new OnePoleFilter(5000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            s[i] = crack.HighPass(noise.Next()) * 1.6f * Synth.Decay(t, 0.03f);
        }
        // Shards: short bright pings, scattered and falling quieter.
        for (int shard = 0; shard < 14; shard++)
        {
            float at = 0.02f + (noise.Next() * 0.5f + 0.5f) * 0.5f;
            float hz = 3000f + (noise.Next() * 0.5f + 0.5f) * 4500f;
            float level = 0.5f * (1f - at);
            int start = Synth.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Synth.SampleRate;
                if (t > 0.08f) break;
                s[i] += MathF.Sin(MathF.Tau * hz * t) * level * Synth.Decay(t, 0.05f);
            }
        }
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>A person: a short, wet, dull slap, no ring at all.</summary>
    private static float[] PersonStrike(uint seed)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(0.25f)];
        var flesh = new BandFilter(520f, 1.2f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            phase += (180f + 120f * Synth.Decay(t, 0.01f)) / Synth.SampleRate;
            flesh.Process(noise.Next());
            s[i] = (MathF.Sin(MathF.Tau * phase) * 0.8f + flesh.Band * 2.5f) * Synth.Decay(t, 0.05f) * MathF.Min(1f, t / 0.001f);
        }
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>Drawing breath in through the nose before the hold: short, bright, rising hiss.</summary>
    public static float[] BreathIn(uint seed) => Breath(seed, 0.55f, rising: true);

    /// <summary>Letting the held breath go: a longer, lower, falling sigh with a little voice in it.</summary>
    public static float[] BreathOut(uint seed) => Breath(seed, 0.85f, rising: false);

    /// <summary>
    /// One heartbeat, "lub-dub": the low thumps felt in the chest, each with the knock of the chest wall above
    /// 200 Hz, which is what a small speaker can play.
    /// </summary>
    public static float[] Heartbeat()
    {
        var s = new float[Synth.Samples(0.5f)];
        Thump(s, 0f, 1f, 58f);
        Thump(s, 0.16f, 0.7f, 66f);
        Knock(s, 0f, 2.2f, 330f, 11);
        Knock(s, 0.16f, 1.6f, 390f, 12);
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

    private static void Knock(float[] s, float at, float gain, float hz, uint seed)
    {
        var noise = new SynthNoise(seed);
        var body = new BandFilter(hz, 3f);
        int start = (int)(at * Synth.SampleRate);
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) / (float)Synth.SampleRate;
            if (t > 0.12f) break;
            body.Process(noise.Next() * Synth.Decay(t, 0.01f));
            s[i] += (body.Band * 4f + MathF.Sin(MathF.Tau * hz * 1.5f * t) * 0.5f) * gain * Synth.Decay(t, 0.05f) * MathF.Min(1f, t / 0.002f);
        }
    }

    private static float[] Breath(uint seed, float seconds, bool rising)
    {
        var noise = new SynthNoise(seed);
        var s = new float[Synth.Samples(seconds)];
        var band = new OnePoleFilter(1200f);
        var low = new OnePoleFilter(400f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            // In: drawn quickly through the nose, high and rising. Out: slower, through the mouth, low and falling.
            band.SetCutoff(rising ? 1800f + 2600f * u : 1300f - 800f * u);
            low.SetCutoff(rising ? 900f : 250f);
            float air = low.HighPass(band.LowPass(noise.Next()));
            float swell = rising ? MathF.Sin(MathF.PI * MathF.Sqrt(u)) : MathF.Sin(MathF.PI * u * u * 0.5f + MathF.PI * 0.5f * u);
            phase += (140f - 30f * u) / Synth.SampleRate;
            float voice = rising ? 0f : Synth.SoftSaw(phase, 6) * 0.06f * swell;
            s[i] = (air + voice) * swell * swell;
        }
        return Synth.Normalize(s, 0.35f);
    }
}
