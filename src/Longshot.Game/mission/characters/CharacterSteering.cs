using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The steering step every route-following character shares: turn part of the way towards the
/// waypoint, then walk straight along the (new) forward axis. Turning by a fraction of the angle
/// makes sharp corners wide, so routes are laid out with gentle bends.
/// </summary>
public static class CharacterSteering
{
    /// <summary>Steers <paramref name="body"/> one frame towards <paramref name="target"/>; returns the direction used.</summary>
    public static Vector3 Steer(Transform body, Vector3 target, float rotSpeed, float speed, float deltaTime)
    {
        Vector3 directions = target - body.Position;
        // Standing exactly on the point gives no direction to look along: keep the heading.
        if (directions.LengthSquared() > 1e-12f)
        {
            Quaternion look = MathUtil.LookRotation(directions, MathUtil.WorldUp);
            body.Rotation = Quaternion.Slerp(body.Rotation, look, Math.Clamp(rotSpeed * deltaTime, 0f, 1f));
        }
        body.Position += body.Forward * (speed * deltaTime);
        return directions;
    }

    /// <summary>Whether the character is within <paramref name="radius"/> of a route object.</summary>
    public static bool IsNear(Transform body, SceneObject waypoint, float radius) =>
        Vector3.Distance(waypoint.Transform.Position, body.Position) < radius;
}
