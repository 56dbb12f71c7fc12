namespace Longshot.Engine;

/// <summary>One named clip of a player or animator: where it is in time, how much it counts, whether it plays.</summary>
internal sealed class ClipState
{
    public ClipState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>None for an animator state that holds the pose it was entered with.</summary>
    public AnimationClip? Clip { get; private set; }

    /// <summary>0..1; looping clips wrap, others stop at their end.</summary>
    public float Time;
    public float Weight;
    public float TargetWeight;
    /// <summary>Weight change per second while fading; 0 when not fading.</summary>
    public float FadeRate;
    public bool Playing;

    /// <summary>The transform of each channel, found once on first use; null where the path leads nowhere.</summary>
    public Transform?[]? Targets;

    public void Replace(AnimationClip? clip)
    {
        Clip = clip;
        Targets = null;
    }

    public void SetTime(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime)) normalizedTime = 0f;
        Time = Clip is { Loop: true } ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
    }

    public void FadeTo(float weight, float seconds)
    {
        TargetWeight = weight;
        FadeRate = MathF.Abs(weight - Weight) / seconds;
        if (FadeRate == 0f) Weight = weight;
    }

    public void Halt()
    {
        Playing = false;
        Weight = 0f;
        FadeRate = 0f;
        Time = 0f;
    }

    public ClipState Copy() => new(Name, Clip)
    {
        Time = Time, Weight = Weight, TargetWeight = TargetWeight, FadeRate = FadeRate, Playing = Playing,
    };
}
