using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What a bullet calls on the object it strikes. Carries the effects of a strike (impact, trail, decal and hit
/// sounds, all scene data); game receivers derive from it and decide what a strike means.
/// </summary>
public abstract class HitReceiver : Behaviour
{
    /// <summary>Spawned where the bullet strikes, facing out of the surface.</summary>
    public SceneObject? ImpactEffect;
    public float ImpactLifetime = 5f;

    /// <summary>Spawned on the bullet and carried by it.</summary>
    public SceneObject? TrailEffect;
    public float TrailLifetime = 5f;

    /// <summary>Left at the strike point by the base hit handling.</summary>
    public SceneObject? DecalEffect;
    public float DecalLifetime = 10f;

    public AudioClip[] HitSounds = [];

    /// <summary>The character this receiver belongs to; the damage message climbs no higher. Defaults to the top object.</summary>
    public SceneObject? RootObject;

    protected override void OnCreate()
    {
        RootObject ??= Transform.Root.Object;
    }

    /// <summary>
    /// Base hit handling: leaves the decal at the strike point, turned along the bullet's flight tipped slightly
    /// downwards, so it reads as a mark on the surface rather than a card facing the shooter.
    /// </summary>
    public virtual void OnHit(RayHit hit, Bullet bullet)
    {
        if (DecalEffect == null) return;
        Vector3 facing = bullet.Transform.Forward - 0.2f * MathUtil.WorldUp;
        var decal = World.Clone(DecalEffect, hit.Point, MathUtil.LookRotation(facing));
        World.Remove(decal, DecalLifetime);
    }

    /// <summary>The bullet calls this before <see cref="OnHit"/>: the impact at the strike point, the trail on the bullet.</summary>
    public void SpawnEffects(in RayHit hit, Bullet bullet)
    {
        if (ImpactEffect != null)
        {
            var impact = World.Clone(ImpactEffect, hit.Point, MathUtil.LookRotation(hit.Normal));
            World.Remove(impact, ImpactLifetime);
        }
        if (TrailEffect != null)
        {
            var trail = World.Clone(TrailEffect, bullet.Transform.Position, bullet.Transform.Rotation, bullet.Transform);
            World.Remove(trail, TrailLifetime);
        }
    }

    /// <summary>Plays one of the hit sounds, chosen at random, from a temporary object at the point.</summary>
    protected void PlayHitSound(Vector3 point) => HitSound.PlayAt(World, HitSounds, point);
}
