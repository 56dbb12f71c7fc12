namespace Longshot.Game;

/// <summary>Sounds of the city: the police wail, the ambulance's two-tone and an aeroplane passing over.</summary>
public static class SirenSounds
{
    /// <summary>A police siren's slow wail rising and falling between 650 and 1450 Hz, two cycles.</summary>
    public static float[] PoliceWail()
    {
        const float seconds = 8f, period = 4f;
        var s = new float[Synth.Samples(seconds + RingOut)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float sweep = 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / period);
            phase += (650f + 800f * sweep) / Synth.SampleRate;
            s[i] = SirenTone(phase) * Synth.Envelope(t, 0.25f, 1.2f, seconds);
        }
        return RingOutTail(s);
    }

    /// <summary>An ambulance's hi-lo: 960 Hz and 770 Hz alternating every 0.55 s.</summary>
    public static float[] AmbulanceHiLo()
    {
        const float seconds = 7.7f, step = 0.55f;
        var s = new float[Synth.Samples(seconds + RingOut)];
        float phase = 0f, frequency = 960f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float target = (int)(t / step) % 2 == 0 ? 960f : 770f;
            // A short glide between the tones, as a real horn driver does.
            frequency += (target - frequency) * 0.004f;
            phase += frequency / Synth.SampleRate;
            s[i] = SirenTone(phase) * Synth.Envelope(t, 0.05f, 0.8f, seconds);
        }
        return RingOutTail(s);
    }

    /// <summary>
    /// An airliner passing high over the city: two engines' droning harmonics beating slowly, a jet roar, and a pitch
    /// that falls as it goes by. Swells to its loudest halfway through.
    /// </summary>
    public static float[] AeroplaneDrone()
    {
        const float seconds = 16f;
        var s = new float[Synth.Samples(seconds)];
        var noise = new SynthNoise(4242);
        var roar = new BandFilter(500f, 0.8f);
        var rumble = new OnePoleFilter(120f);
        var farA = new OnePoleFilter(1800f);
        var farB = new OnePoleFilter(1800f);
        float phaseA = 0f, phaseB = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float pass = (t - seconds * 0.5f) / (seconds * 0.5f);
            float doppler = 1f - 0.06f * MathF.Tanh(pass * 3f);
            float swell = MathF.Pow(MathF.Cos(pass * MathF.PI * 0.5f), 2f);
            phaseA += 96f * doppler / Synth.SampleRate;
            phaseB += 97.3f * doppler / Synth.SampleRate;
            float drone = 0f;
            for (int k = 1; k <= 6; k++)
                drone += (MathF.Sin(MathF.Tau * phaseA * k) + MathF.Sin(MathF.Tau * phaseB * k + k)) / (k * 1.5f);
            float white = noise.Next();
            roar.Set(380f + 500f * swell * doppler, 0.8f);
            roar.Process(white);
            float mix = drone * 0.12f + roar.Band * 1.2f + rumble.LowPass(white) * 2f;
            // Heard from far below: the air takes off nearly everything above a couple of kilohertz.
            s[i] = farB.LowPass(farA.LowPass(mix)) * (0.08f + swell) * Synth.Envelope(t, 0.5f, 0.5f, seconds);
        }
        return Synth.Normalize(s, 0.8f);
    }

    // Seconds after the horn stops in which the street's echo dies away.
    private const float RingOut = 1.1f;

    /// <summary>The street's echo, left to die away in the ring-out and faded to nothing at the very end (never cut).</summary>
    private static float[] RingOutTail(float[] s)
    {
        Reverb.Apply(s, 0.3f, 0.6f, circular: false);
        int fade = Synth.Samples(0.6f);
        for (int i = 0; i < fade; i++)
        {
            float u = (i + 1f) / fade;
            s[s.Length - fade + i] *= MathF.Cos(u * MathF.PI * 0.5f);
        }
        return Synth.Normalize(s, 0.85f);
    }

    /// <summary>A horn-like tone: a sine pushed into soft saturation, rich in odd harmonics.</summary>
    private static float SirenTone(float phase) => MathF.Tanh(2.5f * MathF.Sin(MathF.Tau * phase)) * 0.8f;
}
