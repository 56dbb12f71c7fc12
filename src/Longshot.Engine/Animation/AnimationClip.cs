namespace Longshot.Engine;

/// <summary>
/// A procedural animation: for each named child transform, a function from normalized time (0 at the start,
/// 1 at the end) to its pose. Clips hold no per-object state, so one clip serves every character that uses it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationChannel> _channels = new();

    public AnimationClip(string name, float length, bool loop)
    {
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}': length {length} s is not a positive number of seconds");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end; any other holds its last pose and stops.</summary>
    public bool Loop { get; }

    public int ChannelCount => _channels.Count;

    /// <summary>
    /// Animates the transform at <paramref name="childPath"/> below the animated object ("" is the object itself,
    /// "Torso/ArmL" a grandchild). <paramref name="sample"/> gets the normalized time 0..1.
    /// </summary>
    public AnimationClip AddChannel(string childPath, Func<float, BonePose> sample)
    {
        ArgumentNullException.ThrowIfNull(childPath);
        ArgumentNullException.ThrowIfNull(sample);
        _channels.Add(new AnimationChannel(childPath, sample));
        return this;
    }

    public string ChannelPath(int index) => _channels[index].Path;

    internal BonePose Sample(int channel, float normalizedTime) => _channels[channel].Sample(normalizedTime);
}
