using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Where the rig's looks and sounds come from: rifle models, casing, muzzle flash and the rifles' sounds.
/// The rig builder asks only this, so the art can be swapped whole.
/// </summary>
public interface IWeaponArt
{
    /// <summary>
    /// Adds rifle <paramref name="rifle"/>'s model (index 0 to 4) under <paramref name="model"/>, the barrel along
    /// +Z. The model must have the moving parts "Bolt" and "Magazine" as direct children, which the rifle's
    /// animation clips move; it returns where on the model the muzzle and the ejection port are.
    /// </summary>
    RiflePorts BuildRifle(int rifle, SceneObject model);

    /// <summary>Adds the look of an ejected casing (its collider and body are the rig's).</summary>
    void BuildCasing(SceneObject casing);

    /// <summary>Adds the look of the muzzle flash; it is drawn by the rifle's own view camera.</summary>
    void BuildMuzzleFlash(SceneObject flash);

    RifleSounds SoundsOf(int rifle);

    /// <summary>Tinkles of a casing bouncing on the roof.</summary>
    AudioClip[] ShellDropSounds { get; }
}

/// <summary>Points on a rifle model, in the model's own coordinates.</summary>
public readonly record struct RiflePorts(Vector3 Muzzle, Vector3 EjectionPort);

/// <summary>The one-shot sounds of a rifle's cycle; <paramref name="FireTakes"/> are the takes of the shot a gun picks from (none: always <paramref name="Fire"/>).</summary>
public sealed record RifleSounds(AudioClip Fire, AudioClip BoltStart, AudioClip BoltEnd, AudioClip ReloadStart, AudioClip ReloadEnd)
{
    public AudioClip[] FireTakes { get; init; } = [];
}
