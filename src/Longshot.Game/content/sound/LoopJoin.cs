namespace Longshot.Game;

/// <summary>Makes a loop of a sound rendered past its end: the overhang is faded into the start.</summary>
public static class LoopJoin
{
    /// <summary>The first <paramref name="length"/> samples of <paramref name="samples"/>, with everything after them crossfaded (equal power) over the start.</summary>
    public static float[] Crossfade(float[] samples, int length)
    {
        int overlap = Math.Min(samples.Length - length, length);
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = 0; i < overlap; i++)
        {
            float u = (i + 0.5f) / overlap;
            loop[i] = loop[i] * MathF.Sin(u * MathF.PI * 0.5f) + samples[length + i] * MathF.Cos(u * MathF.PI * 0.5f);
        }
        return loop;
    }
}
