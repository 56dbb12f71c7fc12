using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The engine's mixer on the audio device: one stereo float stream that the device's own thread fills, whenever it
/// needs more, straight from the mixer. The sound runs on ahead of the frames and never waits for the frame tick;
/// the mixer never makes that thread wait for the game's.
/// </summary>
internal sealed unsafe class MixerStream : IDisposable
{
    // The device's callback is a plain function; it reaches the one open mixer here.
    private static AudioMixer? _playing;

    private readonly AudioStream _stream;

    private MixerStream(AudioMixer mixer)
    {
        Mixer = mixer;
        _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        _playing = mixer;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public AudioMixer Mixer { get; }

    /// <summary>Opens the default device; without one the game runs silently, which is logged once.</summary>
    public static MixerStream? Open(Log log)
    {
        AlsaMessages.Silence();
        // The library's own warning would repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new MixerStream(new AudioMixer());
        log.Write("audio: no output device found; the game runs silently");
        return null;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        if (_playing != null) _playing.Render(samples);
        else samples.Clear();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        _playing = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
