namespace Longshot.Game;

/// <summary>Keeps the pitch of the audio source beside it on the time scale while it plays (hit sounds).</summary>
public sealed class TimeScaledPitch : Behaviour
{
    private AudioSource? _source;

    protected override void OnCreate()
    {
        _source = GetComponent<AudioSource>();
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (_source != null) _source.Pitch = SoundPitch.ForTimeScale(World.Time.TimeScale);
    }
}
