namespace Longshot.Game;

/// <summary>Takes the steady offset (DC) out of a clip, which would otherwise eat headroom and thump at starts and stops.</summary>
public static class ClipOffset
{
    /// <summary>
    /// A loop loses its mean (its seam stays as it was). A one-shot loses it under a raised-cosine window, so its
    /// first and last samples, where it starts and ends in silence, are untouched.
    /// </summary>
    public static float[] Remove(float[] samples, bool loop)
    {
        int n = samples.Length;
        if (n < 2) return samples;
        double sum = 0;
        for (int i = 0; i < n; i++) sum += samples[i];
        if (loop)
        {
            float mean = (float)(sum / n);
            for (int i = 0; i < n; i++) samples[i] -= mean;
            return samples;
        }
        // The window's own sum is n / 2.
        double scale = sum / (n * 0.5);
        for (int i = 0; i < n; i++) samples[i] -= (float)(scale * Window(i, n));
        return samples;
    }

    private static double Window(int i, int n) => 0.5 - 0.5 * Math.Cos(Math.Tau * i / n);
}
