using System.Collections.Concurrent;

namespace Longshot.Engine;

/// <summary>
/// The game's sound, mixed in software to interleaved stereo at 44.1 kHz: voices with gain, pan, rate, a wait and
/// the air's low-pass; a music bus that ducks under the sounds that ask it to (and while held down); the master
/// volume ramped over a few milliseconds; a DC blocker; and a look-ahead limiter that keeps every sample below
/// -2 dBFS. The clips' own levels leave the mix room (about -21 LUFS of music), so the limiter only rounds the
/// loudest moments. The host pulls <see cref="Render"/> from its device; tests call it directly.
/// <para>
/// The device's thread must never wait for the game's: the game's calls only post what they want, and each render
/// takes the posts at its start and posts back the voices that ended. Nothing is locked between the two.
/// </para>
/// </summary>
public sealed class AudioMixer : IAudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>The highest sample the limiter lets out (-2 dBFS, which keeps true peaks under -1 dBTP).</summary>
    public static readonly float Ceiling = MathF.Pow(10f, -2f / 20f);

    /// <summary>The music's gain while ducked (-8 dB), and how long a ducking sound holds it down.</summary>
    public const float DuckLevel = 0.4f;
    public const float DuckHoldSeconds = 1.2f;

    /// <summary>Seconds the master volume takes to reach a new value (pause and resume).</summary>
    public const float MasterRampSeconds = 0.008f;

    private static readonly float DuckAttack = 1f - MathF.Exp(-1f / (0.02f * SampleRate));
    private static readonly float DuckRelease = 1f - MathF.Exp(-1f / (0.6f * SampleRate));
    private static readonly float MasterStep = 1f / (MasterRampSeconds * SampleRate);

    private enum Change { Start, Stop, Update }

    private readonly record struct Post(Change Change, int Voice, AudioClip? Clip, VoiceSettings Settings);

    // The game's side: what it asked for, and the voices it still counts as playing.
    private readonly ConcurrentQueue<Post> _posts = new();
    private readonly ConcurrentQueue<int> _ended = new();
    private readonly HashSet<int> _playing = new();
    private int _nextVoice;
    private volatile float _masterTarget = 1f;
    private volatile bool _heldDown;

    // The device's side.
    private readonly Dictionary<int, MixVoice> _voices = new();
    private readonly List<MixVoice> _sounding = new();
    private readonly Stack<MixVoice> _spare = new();
    private readonly PeakLimiter _limiter = new(Ceiling, lookahead: 64, recoverySeconds: 0.15f, SampleRate);
    private readonly DcBlocker _dcLeft = new(), _dcRight = new();
    private float[] _music = [], _effects = [];
    private float _master = 1f, _duck = 1f;
    private int _duckHoldFrames;

    public int Start(AudioClip clip, in VoiceSettings settings)
    {
        int voice = ++_nextVoice;
        _playing.Add(voice);
        _posts.Enqueue(new Post(Change.Start, voice, clip, settings));
        return voice;
    }

    public void Stop(int voice)
    {
        if (_playing.Remove(voice)) _posts.Enqueue(new Post(Change.Stop, voice, null, default));
    }

    public void Update(int voice, float volume, float pitch, float pan)
    {
        if (_playing.Contains(voice)) _posts.Enqueue(new Post(Change.Update, voice, null, new VoiceSettings(volume, pitch, false, Pan: pan)));
    }

    public bool IsPlaying(int voice)
    {
        while (_ended.TryDequeue(out int ended)) _playing.Remove(ended);
        return _playing.Contains(voice);
    }

    public void SetMasterVolume(float volume) => _masterTarget = Math.Clamp(volume, 0f, 1f);

    public void SetMusicDucked(bool ducked) => _heldDown = ducked;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right...) with the next frames of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        TakePosts();
        if (_music.Length < frames * 2)
        {
            _music = new float[frames * 2];
            _effects = new float[frames * 2];
        }
        Array.Clear(_music, 0, frames * 2);
        Array.Clear(_effects, 0, frames * 2);
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var voice = _sounding[i];
            voice.MixInto(voice.Music ? _music : _effects, frames);
            if (!voice.Ended) continue;
            _sounding.RemoveAt(i);
            if (_voices.Remove(voice.Id) && !voice.Stopping) _ended.Enqueue(voice.Id);
            voice.Samples = [];
            _spare.Push(voice);
        }
        float masterTarget = _masterTarget;
        bool heldDown = _heldDown;
        for (int f = 0; f < frames; f++)
        {
            bool ducked = heldDown || _duckHoldFrames > 0;
            if (_duckHoldFrames > 0) _duckHoldFrames--;
            _duck += ((ducked ? DuckLevel : 1f) - _duck) * (ducked ? DuckAttack : DuckRelease);
            _master += Math.Clamp(masterTarget - _master, -MasterStep, MasterStep);
            float left = _dcLeft.Process((_effects[2 * f] + _music[2 * f] * _duck) * _master);
            float right = _dcRight.Process((_effects[2 * f + 1] + _music[2 * f + 1] * _duck) * _master);
            _limiter.Process(ref left, ref right);
            stereo[2 * f] = left;
            stereo[2 * f + 1] = right;
        }
    }

    private void TakePosts()
    {
        while (_posts.TryDequeue(out var post))
        {
            if (post.Change == Change.Start) Begin(post.Voice, post.Clip!, post.Settings);
            else if (_voices.TryGetValue(post.Voice, out var voice))
            {
                if (post.Change == Change.Update)
                {
                    // The clip's own level stays: the caller's volume is relative to it.
                    voice.SetTarget(post.Settings.Volume * voice.Level, post.Settings.Pan);
                    voice.Pitch = post.Settings.Pitch;
                }
                else
                {
                    voice.Stopping = true;
                    voice.TargetLeft = voice.TargetRight = 0f;
                }
            }
        }
    }

    private void Begin(int id, AudioClip clip, in VoiceSettings settings)
    {
        var voice = _spare.Count > 0 ? _spare.Pop() : new MixVoice();
        voice.Id = id;
        voice.Samples = clip.Samples;
        voice.Position = 0;
        voice.BaseStep = clip.SampleRate / (double)SampleRate;
        voice.Pitch = settings.Pitch;
        voice.Level = clip.MixLevel;
        voice.SetTarget(settings.Volume * clip.MixLevel, settings.Pan);
        voice.Left = voice.TargetLeft;
        voice.Right = voice.TargetRight;
        voice.WaitFrames = (int)(MathF.Max(0f, settings.DelaySeconds) * SampleRate);
        voice.Loop = settings.Loop;
        voice.Music = settings.Music;
        voice.Stopping = voice.Ended = false;
        voice.AirCoefficient = settings.LowPassHz > 0f ? 1f - MathF.Exp(-MathF.Tau * settings.LowPassHz / SampleRate) : 0f;
        voice.AirState = 0f;
        _voices[id] = voice;
        _sounding.Add(voice);
        if (settings.DucksMusic) _duckHoldFrames = Math.Max(_duckHoldFrames, voice.WaitFrames + (int)(DuckHoldSeconds * SampleRate));
    }
}
