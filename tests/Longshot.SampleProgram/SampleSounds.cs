namespace Longshot.SampleProgram;

/// <summary>Sounds made in code for the sample scene.</summary>
internal static class SampleSounds
{
    /// <summary>A short bright tick that dies away in a few hundredths of a second.</summary>
    public static AudioClip Click()
    {
        const int rate = 44100;
        var samples = new float[rate * 6 / 100];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            samples[i] = MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t * 70f) * 0.5f;
        }
        return new AudioClip("click", samples, rate);
    }
}
