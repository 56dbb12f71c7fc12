namespace Longshot.Engine;

/// <summary>Plays clips: one main clip (play, stop, loop) and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private float _volume = 1f, _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool Music { get; set; }

    /// <summary>Starts the clip when the object's scene is built (music, engine hums).</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Heard from where the object is: panned, quieter and later with distance. Off: centred, as made.</summary>
    public bool Spatial { get; set; }

    /// <summary>Its voices, once started, keep following the time scale even when nothing sets the pitch again.</summary>
    public bool TimeScaled { get; set; }

    /// <summary>Its sounds push the music down for a moment (the shot).</summary>
    public bool DucksMusic { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(pitchSet: false); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Refresh(pitchSet: true); }
    }

    public bool IsPlaying => _voice >= 0 && IsAttached && Object.World != null && World.Audio.IsPlaying(_voice);

    public void Play()
    {
        if (Clip == null || !IsAttached || Object.World == null) return;
        Stop();
        _voice = World.Audio.Start(this, Clip, 1f, 1f, Loop, oneShot: false);
    }

    /// <summary>Plays a clip over the main one; <paramref name="pitchScale"/> varies it from the source's pitch.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float pitchScale = 1f)
    {
        if (clip == null || !IsAttached || Object.World == null) return;
        World.Audio.Start(this, clip, volumeScale, pitchScale, loop: false, oneShot: true);
    }

    public void Stop()
    {
        if (_voice < 0) return;
        if (IsAttached && Object.World != null) World.Audio.Stop(_voice);
        _voice = -1;
    }

    internal float EffectiveVolume(float scale) => Mute ? 0f : _volume * scale * (Music ? World.Audio.MusicVolume : World.Audio.EffectsVolume);

    internal void Refresh(bool pitchSet)
    {
        if (IsAttached && Object.World != null) World.Audio.Refresh(this, pitchSet);
    }

    private protected override void ResetForCopy() => _voice = -1;
}
