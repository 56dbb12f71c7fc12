namespace Longshot.Game;

/// <summary>
/// A small room of parallel comb filters and series all-pass filters (the classic four-plus-two layout). It gives the
/// shot its city echo and the music its space. Run circularly, the tail of a loop's end flows into its start, so the
/// loop joins without a gap in the reverberation.
/// </summary>
public static class Reverb
{
    private static readonly float[] CombSeconds = { 0.0297f, 0.0371f, 0.0411f, 0.0437f };
    private static readonly float[] AllPassSeconds = { 0.005f, 0.0017f };

    /// <summary>Mixes a reverberated copy into <paramref name="samples"/>; <paramref name="decay"/> 0..1 sets the room size.</summary>
    public static void Apply(float[] samples, float mix, float decay, bool circular)
    {
        int n = samples.Length;
        var wet = new float[n];
        var combs = new float[CombSeconds.Length][];
        var combIndex = new int[CombSeconds.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[Synth.Samples(CombSeconds[c])];
        var passes = new float[AllPassSeconds.Length][];
        var passIndex = new int[AllPassSeconds.Length];
        for (int a = 0; a < passes.Length; a++) passes[a] = new float[Synth.Samples(AllPassSeconds[a])];
        float feedback = 0.7f + 0.28f * Math.Clamp(decay, 0f, 1f);
        // A circular loop is run twice so the delay lines hold the end of the loop when its start is written.
        int rounds = circular ? 2 : 1;
        for (int round = 0; round < rounds; round++)
            for (int i = 0; i < n; i++)
            {
                float x = samples[i];
                float sum = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    float[] line = combs[c];
                    float y = line[combIndex[c]];
                    line[combIndex[c]] = x + y * feedback;
                    combIndex[c] = (combIndex[c] + 1) % line.Length;
                    sum += y;
                }
                sum *= 0.25f;
                for (int a = 0; a < passes.Length; a++)
                {
                    float[] line = passes[a];
                    float buffered = line[passIndex[a]];
                    float y = -0.5f * sum + buffered;
                    line[passIndex[a]] = sum + 0.5f * buffered;
                    passIndex[a] = (passIndex[a] + 1) % line.Length;
                    sum = y;
                }
                if (round == rounds - 1) wet[i] = sum;
            }
        for (int i = 0; i < n; i++) samples[i] = samples[i] * (1f - mix * 0.5f) + wet[i] * mix;
    }
}
