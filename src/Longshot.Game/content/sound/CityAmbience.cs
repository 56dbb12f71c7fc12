namespace Longshot.Game;

/// <summary>The city heard from the nest: a bed of traffic, distant voices and wind, and the crowd when it takes fright.</summary>
public static class CityAmbience
{
    /// <summary>
    /// Both are kept at half the usual rate: nothing in them lies above a few kilohertz, and the bed and the cry
    /// then hold half the memory.
    /// </summary>
    public const int SampleRate = Synth.SampleRate / 2;

    /// <summary>
    /// A 12 s loop: traffic's rumble swelling as cars pass below, a murmur of far voices, wind gusting over the roof.
    /// Its end runs through its start by a crossfade, so it repeats without a seam.
    /// </summary>
    public static float[] Bed()
    {
        const float seconds = 12f, overlap = 1f;
        int n = Synth.Samples(seconds), extra = Synth.Samples(overlap);
        var s = new float[n + extra];
        var noise = new SynthNoise(9001);
        var rumble = new OnePoleFilter(140f);
        var hiss = new BandFilter(1100f, 0.7f);
        var murmur = new BandFilter(600f, 2.5f);
        var murmurHigh = new BandFilter(1500f, 3f);
        var wind = new BandFilter(450f, 1.5f);
        float syllable = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float white = noise.Next();
            // Cars passing: swells at unrelated periods, so no pattern is heard within the loop.
            float pass = 0.5f + 0.25f * MathF.Sin(MathF.Tau * t / 4.1f) + 0.25f * MathF.Sin(MathF.Tau * t / 2.7f + 1f);
            hiss.Set(800f + 700f * pass, 0.7f);
            hiss.Process(white);
            float traffic = rumble.LowPass(white) * 3f + hiss.Band * 0.35f * pass;
            // Voices: noise shaped into vowel-like bands, opening and closing at the pace of speech.
            syllable += (3.1f + 1.7f * MathF.Sin(t * 0.9f)) / Synth.SampleRate;
            float mouth = MathF.Max(0f, MathF.Sin(MathF.Tau * syllable)) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * t / 3.3f));
            murmur.Process(white);
            murmurHigh.Process(white);
            float voices = (murmur.Band + murmurHigh.Band * 0.5f) * mouth;
            float gust = 0.45f + 0.35f * MathF.Sin(MathF.Tau * t / 5.3f) + 0.2f * MathF.Sin(MathF.Tau * t / 1.9f + 2f);
            wind.Set(300f + 500f * gust, 1.5f);
            wind.Process(white);
            s[i] = traffic * 0.55f * pass + voices * 0.25f + wind.Band * 0.5f * gust;
        }
        return Synth.Normalize(Synth.Halve(LoopJoin.Crossfade(s, n), loop: true), 0.8f);
    }

    /// <summary>The crowd taking fright at a shot: a rising clamour of gasps and cries that scatters and dies away.</summary>
    public static float[] CrowdAlarm()
    {
        const float seconds = 4f;
        var s = new float[Synth.Samples(seconds)];
        var noise = new SynthNoise(4711);
        for (int person = 0; person < 16; person++)
        {
            float at = (noise.Next() * 0.5f + 0.5f) * 0.9f;
            float length = 0.4f + (noise.Next() * 0.5f + 0.5f) * 1.1f;
            float pitch = 260f + (noise.Next() * 0.5f + 0.5f) * 260f;
            float level = 0.4f + (noise.Next() * 0.5f + 0.5f) * 0.6f;
            var formant = new BandFilter(800f + (noise.Next() * 0.5f + 0.5f) * 600f, 4f);
            var breath = new BandFilter(2200f, 1.5f);
            int start = Synth.Samples(at);
            float phase = 0f;
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Synth.SampleRate;
                if (t > length) break;
                float u = t / length;
                // A cry rises, then falls away as breath runs out.
                phase += pitch * (1f + 0.25f * MathF.Sin(MathF.PI * u) - 0.15f * u) / Synth.SampleRate;
                formant.Process(Synth.SoftSaw(phase, 10));
                breath.Process(noise.Next());
                float shape = MathF.Sin(MathF.PI * u);
                s[i] += (formant.Band * 1.5f + breath.Band * 0.4f) * shape * shape * level;
            }
        }
        // Heard across the street: rounded by distance, the clamour of many rather than of one.
        Reverb.Apply(s, 0.4f, 0.6f, circular: false);
        var far = new OnePoleFilter(3500f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            s[i] = far.LowPass(s[i]) * Synth.Envelope(t, 0.05f, 1.2f, seconds);
        }
        return Synth.Normalize(Synth.Halve(s, loop: false), 0.7f);
    }
}
