namespace Longshot.Engine;

/// <summary>
/// Plays named clips on its object's transform tree: play, stop, cross-fade, queue. One clip is current at a time
/// (the one played last); cross-fading blends the current clip in while every other fades out and stops.
/// Unless <see cref="AnimateOffscreen"/> is set, it pauses while none of the renderers below it was seen by a camera.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private ClipMixer _mixer = new();
    private List<MeshRenderer> _renderers = new();

    /// <summary>Multiplies the pace of every clip (1 = as authored).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keeps the clips running and posing while nothing of the object is on screen.</summary>
    public bool AnimateOffscreen { get; set; }

    /// <summary>Adds a clip under its name; a clip of the same name is replaced.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _mixer.Add(clip.Name, clip);
    }

    public AnimationClip? GetClip(string name) => _mixer.Find(name)?.Clip;

    /// <summary>Plays the clip at full weight, stopping all others; false when there is no clip of that name.</summary>
    public bool Play(string name)
    {
        var state = _mixer.Find(name);
        if (state == null) return false;
        _mixer.Play(state);
        return true;
    }

    /// <summary>Makes the clip current and fades it in over <paramref name="seconds"/>; the others fade out and stop.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        var state = _mixer.Find(name);
        if (state == null) return false;
        _mixer.CrossFade(state, seconds);
        return true;
    }

    /// <summary>Plays the clip once the clips playing now have ended (at once when none is playing).</summary>
    public bool PlayQueued(string name)
    {
        var state = _mixer.Find(name);
        if (state == null) return false;
        _mixer.Queue(state);
        return true;
    }

    /// <summary>Stops and rewinds every clip; the object keeps the pose it has.</summary>
    public void Stop() => _mixer.Stop();

    public bool IsPlaying => _mixer.IsPlaying;

    /// <summary>Whether that clip is playing, fading out included.</summary>
    public bool IsPlayingClip(string name) => _mixer.Find(name)?.Playing == true;

    /// <summary>Name of the clip in use: the one played or faded to last; null before any.</summary>
    public string? CurrentClip => _mixer.Current?.Name;

    /// <summary>Where the current clip is, 0..1. Looping clips wrap; others stay at 1 once ended.</summary>
    public float NormalizedTime
    {
        get => _mixer.Current?.Time ?? 0f;
        set => _mixer.Current?.SetTime(value);
    }

    protected override void OnStart() => _mixer.ResolveAll(Transform);

    protected override void OnFrame()
    {
        if (!AnimateOffscreen && !AnyRendererVisible()) return;
        float dt = World.Time.DeltaTime;
        _mixer.Advance(dt * Speed, dt, Transform, World.Log);
    }

    private bool AnyRendererVisible()
    {
        // Found once; looked for again only while none was found (a model still being put together).
        if (_renderers.Count == 0)
        {
            Object.GetComponentsBelow(_renderers, includeInactive: true);
            // Nothing to judge by: an object without renderers animates.
            if (_renderers.Count == 0) return true;
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsVisible && r.Enabled && !r.Object.IsRemoved && r.Object.ActiveInHierarchy) return true;
        }
        return false;
    }

    protected internal override void OnCopied(CopyMap map)
    {
        _mixer = _mixer.Copy();
        _renderers = new List<MeshRenderer>();
    }
}
