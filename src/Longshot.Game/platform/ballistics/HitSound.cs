using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A strike's sound: one clip of a set, chosen at random (a set of one costs no dice), played from a short-lived
/// object at the point, so it is heard from there: panned, fainter and later with distance.
/// </summary>
public static class HitSound
{
    /// <summary>Seconds the sound's temporary object lives once the sound has reached the listener.</summary>
    public const float Lifetime = 3f;

    public static void PlayAt(World world, AudioClip[] clips, Vector3 point)
    {
        if (clips.Length == 0) return;
        var clip = clips.Length == 1 ? clips[0] : clips[world.Random.Range(0, clips.Length)];
        if (clip == null) return;
        var holder = world.CreateObject("hit sound");
        holder.Transform.Position = point;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Spatial = true;
        source.TimeScaled = true;
        holder.AddComponent<TimeScaledPitch>();
        source.Play();
        world.Remove(holder, Lifetime + world.Audio.TravelSeconds(point));
    }
}
