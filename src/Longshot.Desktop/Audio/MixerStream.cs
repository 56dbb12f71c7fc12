using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The engine's mixer on the audio device: one stereo float stream whose two buffers a thread of its own keeps
/// filled from the mixer, ahead of the device. The device plays from those buffers, so neither a slow frame nor a
/// pause of the runtime (a collection) shorter than a buffer is heard, and loops never wait for the frame tick.
/// </summary>
internal sealed unsafe class MixerStream : IDisposable
{
    // Frames per buffer: about 23 ms each, two of them ahead of the device.
    private const int BufferFrames = 1024;

    private readonly AudioStream _stream;
    private readonly Thread _feeder;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private volatile bool _running = true;

    private MixerStream(AudioMixer mixer)
    {
        Mixer = mixer;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        Feed();
        Raylib.PlayAudioStream(_stream);
        _feeder = new Thread(Run) { IsBackground = true, Name = "audio mix", Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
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

    private void Run()
    {
        while (_running)
        {
            Feed();
            // A buffer lasts 23 ms: looking every 2 ms refills each long before the device reaches its end.
            Thread.Sleep(2);
        }
    }

    private void Feed()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            Mixer.Render(_buffer);
            fixed (float* samples = _buffer) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        _running = false;
        _feeder.Join();
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
