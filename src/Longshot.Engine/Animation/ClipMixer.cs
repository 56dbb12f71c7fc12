namespace Longshot.Engine;

/// <summary>
/// The playback shared by the clip player and the animator: named clip states, playing, cross-fading and stopping,
/// and writing the blended poses into the animated object's transforms. Allocation free once every clip's
/// channels are resolved.
/// </summary>
internal sealed class ClipMixer
{
    private readonly List<ClipState> _states = new();
    private ClipState? _queued;

    /// <summary>The clip made current last (by play, cross-fade or queue); it stays current after it ends or stops.</summary>
    public ClipState? Current { get; private set; }

    public bool IsPlaying
    {
        get
        {
            for (int i = 0; i < _states.Count; i++)
                if (_states[i].Playing) return true;
            return false;
        }
    }

    /// <summary>Adds a state, or gives an existing one of that name the new clip.</summary>
    public void Add(string name, AnimationClip? clip)
    {
        var existing = Find(name);
        if (existing != null) existing.Replace(clip);
        else _states.Add(new ClipState(name, clip));
    }

    public ClipState? Find(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Plays one clip at full weight and stops all others. A clip already playing goes on where it is.</summary>
    public void Play(ClipState state)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i] != state) _states[i].Halt();
        if (!state.Playing) state.Time = 0f;
        state.Playing = true;
        state.Weight = state.TargetWeight = 1f;
        state.FadeRate = 0f;
        Current = state;
        _queued = null;
    }

    /// <summary>Fades the clip in over <paramref name="seconds"/> while every other fades out and stops.</summary>
    public void CrossFade(ClipState state, float seconds)
    {
        if (!(seconds > 0f))
        {
            Play(state);
            return;
        }
        for (int i = 0; i < _states.Count; i++)
        {
            var other = _states[i];
            if (other != state && other.Playing) other.FadeTo(0f, seconds);
        }
        if (!state.Playing)
        {
            state.Time = 0f;
            state.Weight = 0f;
            state.Playing = true;
        }
        state.FadeTo(1f, seconds);
        Current = state;
        _queued = null;
    }

    /// <summary>Plays the clip once nothing else is playing (at once when nothing is).</summary>
    public void Queue(ClipState state)
    {
        if (IsPlaying) _queued = state;
        else Play(state);
    }

    /// <summary>Stops every clip and rewinds it; the transforms keep the pose they have.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Halt();
        _queued = null;
    }

    /// <summary>
    /// Moves every playing clip on by <paramref name="clipSeconds"/> (speed applied; fades use
    /// <paramref name="fadeSeconds"/>), then writes the blended pose into the transforms under <paramref name="root"/>.
    /// </summary>
    public void Advance(float clipSeconds, float fadeSeconds, Transform root, Log log)
    {
        if (_queued != null && !IsPlaying) Play(_queued);

        float total = 0f;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Playing) continue;
            if (s.FadeRate > 0f)
            {
                s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * MathF.Abs(fadeSeconds));
                if (s.Weight == s.TargetWeight) s.FadeRate = 0f;
            }
            if (s.Clip != null) MoveTime(s, clipSeconds);
            total += s.Weight;
        }

        // A running weighted average: each clip pulls the pose towards its own by its share of the weight so far.
        // While the weights add up to less than one (fading in from rest), the pose already there keeps the rest.
        float accumulated = total < 1f ? 1f - total : 0f;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Playing || s.Weight <= 0f) continue;
            accumulated += s.Weight;
            if (s.Clip != null) ApplyPose(s, s.Weight / accumulated, root, log);
        }

        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Playing) continue;
            if (s.FadeRate == 0f && s.TargetWeight == 0f) s.Halt();
            // A clip that does not loop holds its last pose and stops playing.
            else if (s.Clip is { Loop: false } && (s.Time >= 1f && clipSeconds >= 0f || s.Time <= 0f && clipSeconds < 0f)) s.Playing = false;
        }
    }

    private static void MoveTime(ClipState s, float clipSeconds)
    {
        float t = s.Time + clipSeconds / s.Clip!.Length;
        s.Time = s.Clip.Loop ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
    }

    private static void ApplyPose(ClipState s, float weight, Transform root, Log log)
    {
        var clip = s.Clip!;
        if (s.Targets == null || s.Targets.Length != clip.ChannelCount) s.Targets = Resolve(clip, root, log);
        for (int c = 0; c < s.Targets.Length; c++)
        {
            var target = s.Targets[c];
            if (target == null) continue;
            clip.Sample(c, s.Time).BlendInto(target, weight);
        }
    }

    private static Transform?[] Resolve(AnimationClip clip, Transform root, Log log)
    {
        var targets = new Transform?[clip.ChannelCount];
        for (int c = 0; c < targets.Length; c++)
        {
            string path = clip.ChannelPath(c);
            targets[c] = path.Length == 0 ? root : root.Find(path);
            // A missing bone only skips its channel; say so once, for whoever builds the model.
            if (targets[c] == null) log.Write($"animation '{clip.Name}' on '{root.Object.Name}': no child '{path}', channel skipped");
        }
        return targets;
    }

    /// <summary>A copy for a copied object: same clips, times and weights; channels are found again on the copy's tree.</summary>
    public ClipMixer Copy()
    {
        var copy = new ClipMixer();
        for (int i = 0; i < _states.Count; i++)
        {
            var state = _states[i].Copy();
            copy._states.Add(state);
            if (_states[i] == Current) copy.Current = state;
            if (_states[i] == _queued) copy._queued = state;
        }
        return copy;
    }
}
