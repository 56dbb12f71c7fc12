namespace Longshot.Game;

/// <summary>
/// One cycle of a soft saw (a few harmonics) stored in a table and read back by phase, so long pad notes cost a
/// lookup per sample instead of a sum of sines.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private static readonly Dictionary<int, Wavetable> _byHarmonics = new();
    private readonly float[] _table = new float[Size + 1];

    private Wavetable(int harmonics)
    {
        for (int i = 0; i <= Size; i++) _table[i] = Synth.SoftSaw(i / (float)Size, harmonics);
    }

    public static Wavetable SoftSaw(int harmonics)
    {
        lock (_byHarmonics)
        {
            if (!_byHarmonics.TryGetValue(harmonics, out Wavetable? table))
            {
                table = new Wavetable(harmonics);
                _byHarmonics.Add(harmonics, table);
            }
            return table;
        }
    }

    /// <summary>The wave at a phase in cycles (any value; only the fraction counts).</summary>
    public float Sample(float phase)
    {
        float p = (phase - MathF.Floor(phase)) * Size;
        int i = (int)p;
        float f = p - i;
        return _table[i] + (_table[i + 1] - _table[i]) * f;
    }
}
