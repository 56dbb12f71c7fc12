using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Starts and stops voices on the host's output and records every sound started. Places the voices of spatial
/// sources by the listener, keeps time-scaled voices on the time scale, and silences the output while no enabled
/// listener is on an active object. Without an output (headless) voices end by their length in game time.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    // A few minutes of a mission's sounds before the list first grows.
    private readonly List<PlayedSound> _history = new(256);
    // Room for a busy street's loops and the one-shots over them, so a long silent run never grows it.
    private readonly Dictionary<int, double> _silentEnds = new(256);
    private readonly List<LiveVoice> _live = new(64);
    private int _nextSilentVoice;
    private float _masterVolume = 1f;
    private bool _hearing = true;

    internal AudioSystem(World world) { _world = world; }

    public IAudioOutput? Output
    {
        get => _output;
        set
        {
            _output = value;
            _output?.SetMasterVolume(Heard);
            _output?.SetMusicDucked(_musicDucked);
        }
    }
    private IAudioOutput? _output;

    /// <summary>The sounds started most recently (up to <see cref="HistoryLimit"/>), oldest first.</summary>
    public IReadOnlyList<PlayedSound> History => _history;

    /// <summary>Most records kept; past it the older half is dropped, so a long session's history stays small.</summary>
    public const int HistoryLimit = 4096;

    /// <summary>Whether recording keeps growing the history (off in long benchmark runs).</summary>
    public bool RecordHistory { get; set; } = true;

    /// <summary>Lowest rate a time-scaled voice slows to, however slow the time scale.</summary>
    public float LowestTimeScaledPitch { get; set; } = 0.5f;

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

    /// <summary>Holds the music down under what is happening (the kill camera) until set back.</summary>
    public bool MusicDucked
    {
        get => _musicDucked;
        set { _musicDucked = value; Output?.SetMusicDucked(value); }
    }
    private bool _musicDucked;

    private float Heard => _muted || !_hearing ? 0f : _masterVolume;

    /// <summary>Whether the scene is heard at all: an enabled listener is on a live, active object.</summary>
    public bool Listening => FindListener() != null;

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
        for (int i = 0; i < _sources.Count; i++) _sources[i].Refresh(pitchSet: false);
        _sources.Clear();
    }

    public bool WasPlayed(string clipName)
    {
        for (int i = 0; i < _history.Count; i++)
            if (_history[i].Clip == clipName) return true;
        return false;
    }

    /// <summary>Seconds a sound made at <paramref name="position"/> takes to reach the listener (0 without one).</summary>
    public float TravelSeconds(Vector3 position) =>
        FindListener() is { } listener ? SoundPlacement.DelayAt(Vector3.Distance(listener.Transform.Position, position)) : 0f;

    /// <summary>Plays a clip once at a point in the world from a temporary object that removes itself.</summary>
    public AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        var holder = _world.CreateObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Spatial = true;
        source.Play();
        _world.Remove(holder, TravelSeconds(position) + clip.Length / MathF.Max(0.01f, MathF.Abs(pitch)) + 0.1f);
        return source;
    }

    internal int Start(AudioSource source, AudioClip clip, float volumeScale, float pitchScale, bool loop, bool oneShot)
    {
        float volume = source.EffectiveVolume(volumeScale);
        float pitch = source.Pitch * pitchScale;
        var record = new PlayedSound(clip.Name, source.Object.Name, volume, pitch, oneShot, loop, _world.Time.Time);
        if (RecordHistory)
        {
            if (_history.Count >= HistoryLimit) _history.RemoveRange(0, HistoryLimit / 2);
            _history.Add(record);
        }
        if (clip.Caption != null) CaptionStarted?.Invoke(clip, source.Transform.Position);
        var placed = Place(source);
        int voice;
        if (Output != null)
        {
            voice = Output.Start(clip, new VoiceSettings(volume * placed.Gain, pitch, loop, source.Music, placed.Pan, placed.DelaySeconds,
                placed.LowPassHz, source.DucksMusic));
        }
        else
        {
            voice = ++_nextSilentVoice;
            // One-shots are never stopped: forget the ended ones now and then so a long silent run stays small.
            if (_silentEnds.Count >= 64) ForgetEndedSilentVoices();
            _silentEnds[voice] = loop ? double.MaxValue
                : _world.Time.RealTimeExact + placed.DelaySeconds + clip.Length / MathF.Max(0.01f, MathF.Abs(pitch));
        }
        if (Output != null && (source.Spatial || source.TimeScaled || !oneShot))
            _live.Add(new LiveVoice(voice, source, volumeScale, pitchScale, TimeScaleFactor));
        return voice;
    }

    private float TimeScaleFactor => MathF.Max(_world.Time.TimeScale, LowestTimeScaledPitch);

    /// <summary>A source's volume or pitch changed: its playing voices take the new values.</summary>
    internal void Refresh(AudioSource source, bool pitchSet)
    {
        if (Output == null) return;
        for (int i = 0; i < _live.Count; i++)
        {
            if (_live[i].Source != source) continue;
            if (pitchSet) _live[i] = _live[i] with { StartFactor = TimeScaleFactor };
            Apply(_live[i]);
        }
    }

    private void Apply(in LiveVoice live)
    {
        var source = live.Source;
        float pitch = source.Pitch * live.PitchScale;
        if (source.TimeScaled) pitch *= TimeScaleFactor / live.StartFactor;
        var placed = Place(source);
        Output!.Update(live.Voice, source.EffectiveVolume(live.VolumeScale) * placed.Gain, pitch, placed.Pan);
    }

    /// <summary>Once a frame, after the frame's steps: who hears, where the voices are, which have ended.</summary>
    internal void EndOfFrame()
    {
        bool hearing = Listening;
        if (hearing != _hearing)
        {
            _hearing = hearing;
            Output?.SetMasterVolume(Heard);
        }
        if (Output == null) return;
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            var live = _live[i];
            if (!Output.IsPlaying(live.Voice) || !live.Source.IsAttached) _live.RemoveAt(i);
            else if (live.Source.Spatial || live.Source.TimeScaled) Apply(live);
        }
    }

    private SoundPlacement.Heard Place(AudioSource source)
    {
        if (!source.Spatial || FindListener() is not { } listener) return new SoundPlacement.Heard(1f, 0f, 0f, 0f);
        return SoundPlacement.From(listener.Transform.Position, listener.Transform.Rotation, source.Transform.Position);
    }

    private AudioListener? FindListener()
    {
        var listeners = _world.Registry<AudioListener>().Items;
        for (int i = 0; i < listeners.Count; i++)
            if (listeners[i].Enabled && !listeners[i].Object.IsRemovalPending) return listeners[i];
        return null;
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

    internal bool IsPlaying(int voice)
    {
        if (Output != null) return Output.IsPlaying(voice);
        return _silentEnds.TryGetValue(voice, out double end) && _world.Time.RealTimeExact < end;
    }

    private readonly record struct LiveVoice(int Voice, AudioSource Source, float VolumeScale, float PitchScale, float StartFactor);
}
