using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The straight line a shot from the view camera starts along: the camera's forward axis turned by the rifle's
/// offset, as <see cref="Gun"/> fires it. The range finder casts along it and stops where a bullet would, at the
/// first solid collider that is not the shooter's own.
/// </summary>
public static class AimRay
{
    /// <summary>Rays no longer than this; far beyond the city's edge.</summary>
    public const float MaxRange = 2000f;

    public static Vector3 Direction(Transform view, Vector2 offset) =>
        Vector3.Normalize(view.Forward + new Vector3(offset.X * Gun.AimUnit, offset.Y * Gun.AimUnit, 0f));

    /// <summary>The nearest collider on the aim ray that a bullet would strike, skipping the rig; false when the ray meets nothing.</summary>
    public static bool Cast(World world, Transform view, Vector2 offset, RayHit[] buffer, out RayHit hit)
    {
        int count = world.Physics.Raycast(view.Position, Direction(view, offset), MaxRange, buffer);
        var rig = view.Root;
        for (int i = 0; i < count; i++)
        {
            var candidate = buffer[i];
            if (candidate.Collider == null || candidate.Object.IsRemovalPending) continue;
            if (candidate.Object.Tag == PlayerRigBuilder.PlayerTag || candidate.Transform.IsChildOf(rig)) continue;
            hit = candidate;
            return true;
        }
        hit = default;
        return false;
    }
}
