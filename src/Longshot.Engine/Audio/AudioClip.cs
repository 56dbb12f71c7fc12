namespace Longshot.Engine;

/// <summary>
/// A sound made in code: mono samples in -1..1 at a sample rate. <see cref="MixLevel"/> is where it sits in the
/// mix, kept apart from the samples so a quiet sound keeps its full resolution.
/// </summary>
public sealed class AudioClip
{
    private static int _nextId;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Gain the mixer gives every voice of this clip (1: as made).</summary>
    public float MixLevel { get; init; } = 1f;

    /// <summary>What the sound tells the player, for those who read it instead ("Siren"); null for sounds that need no caption.</summary>
    public string? Caption { get; init; }
}
