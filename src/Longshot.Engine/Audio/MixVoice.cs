namespace Longshot.Engine;

/// <summary>One clip sounding in the mixer: where it is in the clip, how fast it moves, its gains and its wait.</summary>
internal sealed class MixVoice
{
    // Gains glide with a 5 ms time constant, so a change of volume or pan (or a stop) is never a step.
    private static readonly float Glide = 1f - MathF.Exp(-1f / (0.005f * AudioMixer.SampleRate));

    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    public int Id;
    public float[] Samples = [];
    public double Position;
    public double BaseStep;
    public float Pitch, Level;
    public float Left, Right, TargetLeft, TargetRight;
    public int WaitFrames;
    public bool Loop, Music, Stopping, Ended;
    public float AirCoefficient, AirState;

    public bool Sounding => !Ended && !Stopping;

    public void SetTarget(float volume, float pan)
    {
        // Equal power across the speakers, full level (gain one) in each at the centre.
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        TargetLeft = volume * MathF.Cos(angle) * Sqrt2;
        TargetRight = volume * MathF.Sin(angle) * Sqrt2;
    }

    /// <summary>Adds this voice into an interleaved stereo bus of <paramref name="frames"/> frames.</summary>
    public void MixInto(float[] bus, int frames)
    {
        int length = Samples.Length;
        if (length == 0) { Ended = true; return; }
        double step = BaseStep * Math.Max(0.01f, Pitch);
        for (int f = 0; f < frames; f++)
        {
            if (WaitFrames > 0) { WaitFrames--; continue; }
            int i = (int)Position;
            float frac = (float)(Position - i);
            float a = Samples[i];
            float b = i + 1 < length ? Samples[i + 1] : Loop ? Samples[0] : 0f;
            float x = a + (b - a) * frac;
            if (AirCoefficient > 0f) x = AirState += AirCoefficient * (x - AirState);
            Left += (TargetLeft - Left) * Glide;
            Right += (TargetRight - Right) * Glide;
            bus[2 * f] += x * Left;
            bus[2 * f + 1] += x * Right;
            Position += step;
            if (Position >= length)
            {
                if (!Loop) { Ended = true; return; }
                // The wrap keeps the fraction: the loop runs on through its seam without a lost or repeated sample.
                Position -= length;
            }
            if (Stopping && MathF.Abs(Left) + MathF.Abs(Right) < 1e-4f) { Ended = true; return; }
        }
    }
}
