/*
 * Synthesizes a single note into a new sample array, which LoopSequencer.Note then adds to its
 * loop, wrapping the tail round to the start. Render chooses the voice and its constants; the
 * voice method sizes its buffer, computes each sample from its time in seconds and scales it by
 * velocity. Held voices last the requested time plus a release, while the pluck and the drums have
 * fixed lengths. These methods keep no state of their own between calls.
 */
namespace Longshot.Game;

/// <summary>Renders one note of a <see cref="MusicInstrument"/>, its release tail included.</summary>
public static class MusicInstruments
{
    /// <summary>
    /// Drums ignore hz and seconds, so the pitch and length LoopSequencer.Hit passes have no effect
    /// on them. Only the noise hits use the seed; the sequencer raises it with each note, so
    /// repeated hits get different seeds. The last arm serves Shaker and any undefined value.
    /// </summary>
    public static float[] Render(MusicInstrument instrument, float hz, float seconds, float velocity, uint seed) => instrument switch
    {
        MusicInstrument.Pad => Pad(hz, seconds, velocity, harmonics: 6, release: 1.6f),
        MusicInstrument.DarkPad => Pad(hz, seconds, velocity, harmonics: 3, release: 1.2f),
        MusicInstrument.Bass => Bass(hz, seconds, velocity),
        MusicInstrument.Pluck => Pluck(hz, velocity),
        MusicInstrument.Lead => Lead(hz, seconds, velocity),
        MusicInstrument.Drone => Pad(hz, seconds, velocity, harmonics: 2, release: 2f),
        MusicInstrument.Kick => Kick(velocity),
        MusicInstrument.Snare => NoiseHit(velocity, 0.18f, 1800f, 200f, seed),
        MusicInstrument.Rim => NoiseHit(velocity, 0.05f, 2500f, 900f, seed),
        MusicInstrument.HiHat => NoiseHit(velocity, 0.045f, 7000f, 0f, seed),
        _ => NoiseHit(velocity, 0.07f, 5500f, 0f, seed),
    };

    /// <summary>Three slightly detuned soft saws with a slow swell: a string-like bed for chords.</summary>
    private static float[] Pad(float hz, float seconds, float velocity, int harmonics, float release)
    {
        float total = seconds + release;
        var s = new float[Synth.Samples(total)];
        float[] detune = { 1f, 1.004f, 0.9965f };
        Wavetable wave = Wavetable.SoftSaw(harmonics);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float sum = 0f;
            // The argument counts cycles, not radians. At 220 Hz the voices run at 220, 220.88 and
            // about 219.23 Hz and drift slowly against each other; the 0.31-cycle offsets keep
            // them from starting in step.
            for (int v = 0; v < detune.Length; v++) sum += wave.Sample(hz * detune[v] * t + v * 0.31f);
            // The half-second swell goes on into the release when the note is shorter: one of 0.25
            // s is only at half level when its release begins.
            float env = MathF.Min(1f, t / 0.5f) * (t <= seconds ? 1f : Synth.Decay(t - seconds, release));
            s[i] = sum / detune.Length * env * velocity;
        }
        return s;
    }

    /// <summary>A round bass: sine with a touch of the second harmonic and a short pluck at the start.</summary>
    private static float[] Bass(float hz, float seconds, float velocity)
    {
        var s = new float[Synth.Samples(seconds + 0.25f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float tone = MathF.Sin(MathF.Tau * hz * t) + 0.3f * MathF.Sin(MathF.Tau * hz * 2f * t) * Synth.Decay(t, 0.3f)
                + 0.15f * MathF.Sin(MathF.Tau * hz * 3f * t) * Synth.Decay(t, 0.08f);
            // The level rises in 5 ms, then sags from 1 to 0.7 over the note. The release is
            // scaled by the same 0.7 so that it carries on from where the held part ends.
            float env = MathF.Min(1f, t / 0.005f) * (t <= seconds ? 1f - 0.3f * MathF.Min(1f, t / seconds) : 0.7f * Synth.Decay(t - seconds, 0.25f));
            s[i] = tone * env * velocity;
        }
        return s;
    }

    /// <summary>A plucked string (Karplus-Strong): a burst of noise ringing through a delay line one period long.</summary>
    private static float[] Pluck(float hz, float velocity)
    {
        var s = new float[Synth.Samples(1.2f)];
        // At least two cells, so that the averaging below has two different neighbours to work on.
        int period = Math.Max(2, (int)(Synth.SampleRate / hz));
        var line = new float[period];
        // Seeded from the pitch, not from Render's seed, so a repeated note starts from the same
        // burst.
        var noise = new SynthNoise((uint)(hz * 100f));
        var soften = new OnePoleFilter(hz * 6f);
        // The line must be full before the main loop, which adds no new sound and only
        // recirculates this burst.
        for (int i = 0; i < period; i++) line[i] = soften.LowPass(noise.Next());
        int index = 0;
        for (int i = 0; i < s.Length; i++)
        {
            int next = (index + 1) % period;
            float y = line[index];
            // Averaging neighbours dulls high frequencies faster than low ones, and 0.996 takes a
            // little more each pass: 0.8 and 0.4 store 0.5976. The old value is read into y first
            // because this overwrites its cell.
            line[index] = (y + line[next]) * 0.5f * 0.996f;
            index = next;
            s[i] = y * velocity * Synth.Envelope(i / (float)Synth.SampleRate, 0f, 0.2f, 1.2f);
        }
        return s;
    }

    /// <summary>A soft triangle lead with a gentle vibrato that comes in after the attack.</summary>
    private static float[] Lead(float hz, float seconds, float velocity)
    {
        var s = new float[Synth.Samples(seconds + 0.4f)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.2f * t) * MathF.Min(1f, t / 0.4f);
            // Phase is accumulated in cycles because the frequency changes; multiplying the
            // varying frequency by t would make the pitch swing widen as the note goes on. At 440
            // Hz the full vibrato is about 1.76 Hz either way, reached after 0.4 s.
            phase += hz * vibrato / Synth.SampleRate;
            float tone = Synth.Triangle(phase) * 0.7f + MathF.Sin(MathF.Tau * phase) * 0.3f;
            float env = MathF.Min(1f, t / 0.03f) * (t <= seconds ? 1f : Synth.Decay(t - seconds, 0.4f));
            s[i] = tone * env * velocity;
        }
        return s;
    }

    /// <summary>A kick drum: a sine swept down fast from 150 Hz to 45 Hz.</summary>
    private static float[] Kick(float velocity)
    {
        var s = new float[Synth.Samples(0.4f)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // Summed step by step for the same reason as in Lead: the frequency falls while the
            // drum sounds.
            phase += (45f + 105f * Synth.Decay(t, 0.05f)) / Synth.SampleRate;
            // The 2 ms ramp starts the hit from silence, which avoids a click.
            s[i] = MathF.Sin(MathF.Tau * phase) * Synth.Decay(t, 0.35f) * MathF.Min(1f, t / 0.002f) * velocity;
        }
        return s;
    }

    /// <summary>Filtered noise with an optional tonal body: snare, rim, hi-hat and shaker.</summary>
    private static float[] NoiseHit(float velocity, float decay, float cutoff, float bodyHz, uint seed)
    {
        // Runs past the nominal decay to leave room for the fade: a snare's 0.18 s gives 0.298 s.
        var s = new float[Synth.Samples(decay * 1.6f + 0.01f)];
        var noise = new SynthNoise(seed);
        var filter = new OnePoleFilter(cutoff);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float hiss = filter.HighPass(noise.Next());
            // A bodyHz of 0 means noise alone, as for the hi-hat and shaker. The body gets half
            // the decay time, so the hiss outlasts it.
            float body = bodyHz > 0f ? MathF.Sin(MathF.Tau * bodyHz * t) * Synth.Decay(t, decay * 0.5f) : 0f;
            s[i] = (hiss + body * 0.8f) * Synth.Decay(t, decay) * MathF.Min(1f, t / 0.0015f) * velocity;
        }
        return s;
    }
}
