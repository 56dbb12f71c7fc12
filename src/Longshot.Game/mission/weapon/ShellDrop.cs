/*
 * Takes its audio source's volume from the music setting once at start, follows the time scale
 * with its pitch each frame, and answers each collision with a random clip and a cloned puff,
 * where those are set.
 */
namespace Longshot.Game;

/// <summary>The ejected casing's sound: a tinkle, and an optional puff, each time it bounces off something.</summary>
public sealed class ShellDrop : Behaviour
{
    private const float ParticleLifetime = 3f;

    public AudioSource? audiosource;
    public SceneObject? ParticleHit;
    public AudioClip[] Sounds = [];

    protected override void OnStart()
    {
        audiosource = GetComponent<AudioSource>();
        MusicSwitch.Apply(World, audiosource);
    }

    protected override void OnFrame()
    {
        if (audiosource != null) audiosource.Pitch = SoundPitch.ForTimeScale(World.Time.TimeScale);
    }

    protected override void OnCollided(Collision collision)
    {
        // Read again at each bounce, so music switched off after the start stops later tinkles.
        if (World.Settings.GetInt(StoredSettingKeys.music) == 1 && audiosource != null && Sounds.Length > 0)
        {
            var clip = Sounds[World.Random.Range(0, Sounds.Length)];
            audiosource.PlayOneShot(clip);
        }
        // Independent of the sound check, so puffs appear with music off too.
        if (ParticleHit != null)
        {
            var puff = World.Clone(ParticleHit, Transform.Position, Transform.Rotation);
            World.Remove(puff, ParticleLifetime);
        }
    }
}
