namespace Longshot.Game;

/// <summary>
/// Places notes on a loop of a whole number of beats. A note's tail that runs past the loop's end is written
/// at its start, so the finished loop repeats without a seam.
/// </summary>
public sealed class LoopSequencer
{
    private readonly float[] _mix;
    private uint _seed = 1;

    public LoopSequencer(float beatsPerMinute, int beats)
    {
        if (beatsPerMinute <= 0f || beats <= 0) throw new ArgumentOutOfRangeException(nameof(beats), "a loop needs a tempo and at least one beat");
        SecondsPerBeat = 60f / beatsPerMinute;
        Beats = beats;
        _mix = new float[Synth.Samples(SecondsPerBeat * beats)];
    }

    public float SecondsPerBeat { get; }
    public int Beats { get; }
    public int Length => _mix.Length;

    /// <summary>A note of <paramref name="midi"/> pitch from <paramref name="beat"/> for <paramref name="lengthBeats"/>.</summary>
    public void Note(float beat, float lengthBeats, float midi, MusicInstrument instrument, float velocity)
    {
        float[] voice = MusicInstruments.Render(instrument, Synth.MidiToHz(midi), lengthBeats * SecondsPerBeat, velocity, _seed++);
        int start = (int)(beat * SecondsPerBeat * Synth.SampleRate) % _mix.Length;
        for (int i = 0; i < voice.Length; i++) _mix[(start + i) % _mix.Length] += voice[i];
    }

    /// <summary>A drum hit (no pitch).</summary>
    public void Hit(float beat, MusicInstrument instrument, float velocity) => Note(beat, 0.25f, 60f, instrument, velocity);

    /// <summary>The mixed loop with room reverb, levelled to <paramref name="peak"/>.</summary>
    public float[] Finish(float reverbMix, float peak)
    {
        var result = (float[])_mix.Clone();
        Reverb.Apply(result, reverbMix, 0.75f, circular: true);
        // Levelled first so the saturation only rounds the loudest drum peaks.
        Synth.Normalize(result, 1f);
        float norm = 1f / Synth.SoftClip(1.3f);
        for (int i = 0; i < result.Length; i++) result[i] = Synth.SoftClip(result[i] * 1.3f) * norm;
        return Synth.Normalize(result, peak);
    }
}
