using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The engine's sound on the audio device. Each clip is uploaded once; overlapping voices of a clip play through
/// aliases of its sound. Loops restart when they end. The device is silent while no enabled listener is on an
/// active object, and follows the game's master volume otherwise.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<int, ClipSounds> _clips = new();
    private readonly Dictionary<int, (ClipSounds clip, int slot, bool loop)> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextVoice;
    private long _starts;
    private float _master = 1f;
    private bool _hearing = true;

    private RaylibAudioOutput() { }

    /// <summary>Opens the default device; without one the game runs silently, which is logged once.</summary>
    public static RaylibAudioOutput? Open(Log log)
    {
        AlsaMessages.Silence();
        // The library's own warning would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        log.Write("audio: no output device found; the game runs silently");
        return null;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = ++_nextVoice;
        if (clip.Samples.Length == 0) return voice;
        var sounds = SoundsOf(clip);
        int slot = FreeSlot(sounds);
        if (sounds.Owner[slot] != 0) _voices.Remove(sounds.Owner[slot]);
        var sound = sounds.Sounds[slot];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, MathF.Max(0.05f, pitch));
        Raylib.PlaySound(sound);
        sounds.Owner[slot] = voice;
        sounds.Started[slot] = ++_starts;
        _voices[voice] = (sounds, slot, loop);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.clip.Sounds[v.slot]);
        v.clip.Owner[v.slot] = 0;
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.clip.Sounds[v.slot], volume);
        Raylib.SetSoundPitch(v.clip.Sounds[v.slot], MathF.Max(0.05f, pitch));
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.loop || Raylib.IsSoundPlaying(v.clip.Sounds[v.slot]));

    public void SetMasterVolume(float volume)
    {
        _master = volume;
        Raylib.SetMasterVolume(_hearing ? _master : 0f);
    }

    /// <summary>Once a frame: follow the listener, restart loops that ended, forget voices that finished.</summary>
    public void Tick(World world)
    {
        bool hearing = world.Audio.Listening;
        if (hearing != _hearing)
        {
            _hearing = hearing;
            Raylib.SetMasterVolume(_hearing ? _master : 0f);
        }

        _ended.Clear();
        foreach (var (voice, v) in _voices)
        {
            var sound = v.clip.Sounds[v.slot];
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (v.loop) Raylib.PlaySound(sound);
            else _ended.Add(voice);
        }
        for (int i = 0; i < _ended.Count; i++)
        {
            _voices.Remove(_ended[i], out var v);
            v.clip.Owner[v.slot] = 0;
        }
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var found)) return found;
        var samples = clip.Samples;
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length, // frames; one channel
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(samples.Length * sizeof(short))),
        };
        var pcm = new Span<short>(wave.Data, samples.Length);
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var sounds = new ClipSounds(Raylib.LoadSoundFromWave(wave));
        Raylib.UnloadWave(wave);
        _clips.Add(clip.Id, sounds);
        return sounds;
    }

    /// <summary>A slot that is free or finished; a new alias while there is room; else the oldest one-shot (or the oldest loop).</summary>
    private int FreeSlot(ClipSounds sounds)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            int owner = sounds.Owner[i];
            if (owner == 0 || !IsPlaying(owner)) return i;
        }
        if (sounds.Count < ClipSounds.MaxVoices)
        {
            sounds.Sounds[sounds.Count] = Raylib.LoadSoundAlias(sounds.Sounds[0]);
            return sounds.Count++;
        }
        int oldest = -1;
        for (int pass = 0; pass < 2 && oldest < 0; pass++)
            for (int i = 0; i < sounds.Count; i++)
            {
                bool loop = _voices.TryGetValue(sounds.Owner[i], out var v) && v.loop;
                if ((pass == 0 && loop) || (oldest >= 0 && sounds.Started[i] >= sounds.Started[oldest])) continue;
                oldest = i;
            }
        return oldest;
    }

    public void Dispose()
    {
        foreach (var sounds in _clips.Values)
        {
            for (int i = 1; i < sounds.Count; i++) Raylib.UnloadSoundAlias(sounds.Sounds[i]);
            Raylib.UnloadSound(sounds.Sounds[0]);
        }
        _clips.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
