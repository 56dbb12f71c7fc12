using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A test aid for scripted runs ("aim target"): where the current mission's target's head is. The
/// target is the one whose head receiver is live in the switched-on mission group.
/// </summary>
public static class TargetAim
{
    /// <summary>The centre of the live target's head, or null when the scene has none.</summary>
    public static Vector3? HeadPosition(World world)
    {
        var head = world.FindFirst<target_kill_head>();
        if (head == null) return null;
        var sphere = head.GetComponent<SphereCollider>();
        return sphere != null ? head.Transform.TransformPoint(sphere.Center) : head.Transform.Position;
    }

    /// <summary>The view angles (pitch about X, yaw about Y, in degrees) that look from <paramref name="eye"/> at the head.</summary>
    public static Vector2? LookAngles(World world, Vector3 eye)
    {
        if (HeadPosition(world) is not Vector3 head) return null;
        Vector3 d = head - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathUtil.Rad2Deg;
        return new Vector2(pitch, yaw);
    }
}
