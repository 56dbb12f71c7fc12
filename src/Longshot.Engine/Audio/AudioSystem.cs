using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Starts and stops voices on the host's output and records every sound started. Without an output
/// (headless, or no audio device) voices end by their length in game time.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    // A few minutes of a mission's sounds before the list first grows.
    private readonly List<PlayedSound> _history = new(256);
    // Room for a busy street's loops and the one-shots over them, so a long silent run never grows it.
    private readonly Dictionary<int, double> _silentEnds = new(256);
    private int _nextSilentVoice;
    private float _masterVolume = 1f;

    internal AudioSystem(World world) { _world = world; }

    public IAudioOutput? Output { get; set; }

    /// <summary>The sounds started most recently (up to <see cref="HistoryLimit"/>), oldest first.</summary>
    public IReadOnlyList<PlayedSound> History => _history;

    /// <summary>Most records kept; past it the older half is dropped, so a long session's history stays small.</summary>
    public const int HistoryLimit = 4096;

    /// <summary>Whether recording keeps growing the history (off in long benchmark runs).</summary>
    public bool RecordHistory { get; set; } = true;

    public void ClearHistory() => _history.Clear();

    /// <summary>Raised as a clip with a caption starts, with the point in the world it sounds from.</summary>
    public event Action<AudioClip, Vector3>? CaptionStarted;

    /// <summary>Overall volume 0..1 (the game's sound setting feeds this).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set { _masterVolume = Math.Clamp(value, 0f, 1f); Output?.SetMasterVolume(Heard); }
    }

    /// <summary>Silences everything without touching the volumes (a paused game); sounds go on, unheard, meanwhile.</summary>
    public bool Muted
    {
        get => _muted;
        set { _muted = value; Output?.SetMasterVolume(Heard); }
    }
    private bool _muted;

    private float Heard => _muted ? 0f : _masterVolume;

    /// <summary>Whether the scene is heard at all: an enabled listener is on a live, active object.</summary>
    public bool Listening
    {
        get
        {
            var listeners = _world.Registry<AudioListener>().Items;
            for (int i = 0; i < listeners.Count; i++)
                if (listeners[i].Enabled && !listeners[i].Object.IsRemovalPending) return true;
            return false;
        }
    }

    /// <summary>Volume 0..1 of the sources marked as music, and of all other sources; a change reaches playing sounds at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => SetChannel(ref _musicVolume, value);
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set => SetChannel(ref _effectsVolume, value);
    }

    private float _musicVolume = 1f, _effectsVolume = 1f;
    private readonly List<AudioSource> _sources = new();

    private void SetChannel(ref float channel, float value)
    {
        value = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
        if (value == channel) return;
        channel = value;
        _sources.Clear();
        _world.FindAll(_sources, includeInactive: true);
        for (int i = 0; i < _sources.Count; i++) _sources[i].Refresh();
        _sources.Clear();
    }

    public bool WasPlayed(string clipName)
    {
        for (int i = 0; i < _history.Count; i++)
            if (_history[i].Clip == clipName) return true;
        return false;
    }

    /// <summary>Plays a clip once at a point in the world from a temporary object that removes itself.</summary>
    public AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        var holder = _world.CreateObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
        _world.Remove(holder, clip.Length / MathF.Max(0.01f, MathF.Abs(pitch)) + 0.1f);
        return source;
    }

    internal int Start(AudioSource source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        if (RecordHistory)
        {
            if (_history.Count >= HistoryLimit) _history.RemoveRange(0, HistoryLimit / 2);
            _history.Add(new PlayedSound(clip.Name, source.Object.Name, volume, pitch, oneShot, loop, _world.Time.Time));
        }
        if (clip.Caption != null) CaptionStarted?.Invoke(clip, source.Transform.Position);
        if (Output != null) return Output.Start(clip, volume, pitch, loop);
        int voice = ++_nextSilentVoice;
        // One-shots are never stopped: forget the ended ones now and then so a long silent run stays small.
        if (_silentEnds.Count >= 64) ForgetEndedSilentVoices();
        _silentEnds[voice] = loop ? double.MaxValue : _world.Time.RealTimeExact + clip.Length / MathF.Max(0.01f, MathF.Abs(pitch));
        return voice;
    }

    private void ForgetEndedSilentVoices()
    {
        double now = _world.Time.RealTimeExact;
        foreach (var (voice, end) in _silentEnds)
            if (end <= now) _silentEnds.Remove(voice);
    }

    internal void Stop(int voice)
    {
        if (Output != null) Output.Stop(voice);
        else _silentEnds.Remove(voice);
    }

    internal void Update(int voice, float volume, float pitch) => Output?.Update(voice, volume, pitch);

    internal bool IsPlaying(int voice)
    {
        if (Output != null) return Output.IsPlaying(voice);
        return _silentEnds.TryGetValue(voice, out double end) && _world.Time.RealTimeExact < end;
    }
}
