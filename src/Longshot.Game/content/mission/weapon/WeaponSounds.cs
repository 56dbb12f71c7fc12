namespace Longshot.Game;

/// <summary>The rifle's sounds: shot, bolt, magazine and the casing's bounce on the roof.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// A shot: a sharp supersonic crack, the muzzle's boom and bark, the action's ring and the tail that rolls back
    /// from the buildings, all shaped by the rifle's <paramref name="voice"/>.
    /// </summary>
    public static float[] Shot(in RifleVoice voice, uint seed)
    {
        var noise = new SynthNoise(seed);
        // Long enough for the tail to die into the city's echo, and no longer: every take is kept in memory.
        int n = Synth.Samples(MathF.Max(1.6f, voice.TailSeconds + 0.3f));
        var s = new float[n];
        var crackFilter = new OnePoleFilter(voice.CrackHz);
        var boomFilter = new OnePoleFilter(voice.BoomHz * 3f);
        var bark = new BandFilter(voice.BarkHz, 1.4f);
        var ring = new BandFilter(MathF.Max(voice.RingHz, 100f), 14f);
        var tailFilter = new OnePoleFilter(voice.TailHz);
        float boomPhase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            float crack = crackFilter.HighPass(white) * Synth.Decay(t, 0.025f) * (t < 0.0008f ? t / 0.0008f : 1f);
            boomPhase += (voice.BoomHz + 140f * Synth.Decay(t, 0.06f)) / Synth.SampleRate;
            float body = MathF.Sin(MathF.Tau * boomPhase) * 0.9f + boomFilter.LowPass(white) * 2.2f;
            float boom = body * Synth.Decay(t, voice.BoomSeconds) * MathF.Min(1f, t / 0.002f);
            bark.Process(white);
            float barked = bark.Band * voice.Bark * 2f * Synth.Decay(t - 0.001f, 0.07f) * (t < 0.001f ? 0f : 1f);
            ring.Process(white * Synth.Decay(t, 0.004f));
            float rang = voice.Ring > 0f ? ring.Band * voice.Ring * 5f * Synth.Decay(t, 0.15f) * MathF.Min(1f, t / 0.0005f) : 0f;
            float tail = tailFilter.LowPass(white) * 0.9f * Synth.Decay(t, voice.TailSeconds) * MathF.Min(1f, t / 0.03f);
            s[i] = crack * 1.4f + boom * 1.3f + barked + rang + tail * 0.55f;
        }
        AddEcho(s, voice.EchoSeconds, 0.35f);
        AddEcho(s, voice.EchoSeconds * 2.4f, 0.2f);
        Reverb.Apply(s, 0.35f, 0.7f, circular: false);
        // Air and distance take the highs first: the tail darkens quickly after the crack.
        var darkA = new OnePoleFilter(16000f);
        var darkB = new OnePoleFilter(16000f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float cutoff = 1400f + 14000f * Synth.Decay(t, 0.25f);
            darkA.SetCutoff(cutoff);
            darkB.SetCutoff(cutoff);
            s[i] = Synth.SoftClip(darkB.LowPass(darkA.LowPass(s[i])) * 1.2f) * FadeOut(i, n, 0.3f);
        }
        return Synth.Normalize(s, 0.95f);
    }

    /// <summary>Bolt lifted and drawn back: a click, then steel sliding.</summary>
    public static float[] BoltOpen(uint seed)
    {
        var s = new float[Synth.Samples(0.45f)];
        MetalClick(s, 0.0f, 1f, 2300f, seed);
        Slide(s, 0.09f, 0.16f, 1800f, 0.45f, seed + 1);
        MetalClick(s, 0.27f, 0.6f, 3100f, seed + 2);
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>Bolt pushed forward and turned down: slide, then a solid lock-up clack.</summary>
    public static float[] BoltClose(uint seed)
    {
        var s = new float[Synth.Samples(0.45f)];
        Slide(s, 0.0f, 0.14f, 2000f, 0.45f, seed);
        MetalClick(s, 0.15f, 1f, 1700f, seed + 1);
        MetalClick(s, 0.26f, 0.7f, 2600f, seed + 2);
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>The whole bolt cycle in one clip (open and close back to back).</summary>
    public static float[] BoltCycle(uint seed)
    {
        float[] open = BoltOpen(seed), close = BoltClose(seed + 10);
        var s = new float[open.Length + close.Length];
        open.CopyTo(s, 0);
        close.CopyTo(s, open.Length);
        return s;
    }

    /// <summary>Magazine released and pulled out.</summary>
    public static float[] MagazineOut(uint seed)
    {
        var s = new float[Synth.Samples(0.5f)];
        MetalClick(s, 0.0f, 0.8f, 1400f, seed);
        Slide(s, 0.05f, 0.22f, 900f, 0.35f, seed + 1);
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>Magazine pushed home: slide, a snap and a second latch click.</summary>
    public static float[] MagazineIn(uint seed)
    {
        var s = new float[Synth.Samples(0.5f)];
        Slide(s, 0.0f, 0.15f, 1000f, 0.35f, seed);
        MetalClick(s, 0.16f, 1f, 1200f, seed + 1);
        MetalClick(s, 0.2f, 0.5f, 3400f, seed + 2);
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>A brass casing bouncing on concrete: a few bright inharmonic pings, each weaker.</summary>
    public static float[] ShellDrop(int variant)
    {
        var s = new float[Synth.Samples(0.9f)];
        float basis = 2900f + variant * 370f;
        float[] ratios = { 1f, 1.73f, 2.61f, 3.9f };
        float[] bounces = { 0f, 0.16f + variant * 0.02f, 0.28f + variant * 0.015f, 0.36f, 0.41f };
        var noise = new SynthNoise((uint)(77 + variant * 13));
        for (int b = 0; b < bounces.Length; b++)
        {
            float level = MathF.Pow(0.55f, b);
            int start = Synth.Samples(bounces[b]);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Synth.SampleRate;
                float decay = Synth.Decay(t, 0.18f);
                if (decay < 1e-4f) break;
                float sum = noise.Next() * 0.4f * Synth.Decay(t, 0.004f);
                for (int k = 0; k < ratios.Length; k++)
                    sum += MathF.Sin(MathF.Tau * basis * ratios[k] * t + k) * Synth.Decay(t, 0.2f / (k + 1)) / (k + 1);
                s[i] += sum * decay * level;
            }
        }
        return Synth.Normalize(s, 0.6f);
    }

    private static void MetalClick(float[] s, float at, float level, float ring, uint seed)
    {
        var noise = new SynthNoise(seed);
        var filter = new BandFilter(ring, 6f);
        int start = Synth.Samples(at);
        int length = Synth.Samples(0.08f);
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            filter.Process(noise.Next() * Synth.Decay(t, 0.006f));
            float ping = MathF.Sin(MathF.Tau * ring * 1.41f * t) * Synth.Decay(t, 0.03f) * 0.3f;
            s[start + i] += (filter.Band * 3f + ping) * level;
        }
    }

    private static void Slide(float[] s, float at, float duration, float tone, float level, uint seed)
    {
        var noise = new SynthNoise(seed);
        var filter = new BandFilter(tone, 2f);
        int start = Synth.Samples(at);
        int length = Synth.Samples(duration);
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            float t = i / (float)length;
            filter.Set(tone * (0.8f + 0.4f * t), 2f);
            // Rough steel: the noise comes in grains rather than as a steady hiss.
            float grain = 0.6f + 0.4f * MathF.Sin(i * 0.013f) * MathF.Sin(i * 0.0071f);
            filter.Process(noise.Next() * grain);
            s[start + i] += filter.Band * level * MathF.Sin(MathF.PI * t);
        }
    }

    private static void AddEcho(float[] s, float delay, float level)
    {
        int d = Synth.Samples(delay);
        // Echoes come back duller than the shot that made them.
        var filter = new OnePoleFilter(1500f);
        var dull = new float[s.Length];
        for (int i = 0; i < s.Length; i++) dull[i] = filter.LowPass(s[i]);
        for (int i = d; i < s.Length; i++) s[i] += dull[i - d] * level;
    }

    private static float FadeOut(int i, int n, float seconds)
    {
        int fade = Synth.Samples(seconds);
        return i < n - fade ? 1f : (n - i) / (float)fade;
    }
}
