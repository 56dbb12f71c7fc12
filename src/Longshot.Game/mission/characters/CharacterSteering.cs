using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The route steps every route-following character shares: turn part of the way towards the
/// waypoint, then walk straight along the (new) forward axis. Turning by a fraction of the angle
/// makes sharp corners wide, so routes are laid out with gentle bends.
/// </summary>
public static class CharacterSteering
{
    /// <summary>Steers <paramref name="body"/> one frame towards <paramref name="target"/>; returns the direction used.</summary>
    public static Vector3 Steer(Transform body, Vector3 target, in RouteGait gait)
    {
        Vector3 directions = target - body.Position;
        // Standing exactly on the point gives no direction to look along: keep the heading.
        if (directions.LengthSquared() > 1e-12f)
        {
            Quaternion look = MathUtil.LookRotation(directions, MathUtil.WorldUp);
            body.Rotation = Quaternion.Slerp(body.Rotation, look, Math.Clamp(gait.RotSpeed * gait.DeltaTime, 0f, 1f));
        }
        body.Position += body.Forward * (gait.Speed * gait.DeltaTime);
        return directions;
    }

    /// <summary>
    /// One frame of a run towards the route's end: the run trigger is set, a reached waypoint hands over to the
    /// next, and the character steers on. False, and nothing done, once it aims at the last waypoint: a fleeing
    /// character stands there.
    /// </summary>
    public static bool RunStep(Transform body, Animator? anim, SceneObject[] route, ref int waypoint, in RouteGait gait, ref Vector3 direction)
    {
        if (waypoint >= route.Length - 1) return false;
        anim?.SetTrigger(CharacterTriggers.run);
        if (IsNear(body, route[waypoint], gait.ArrivalRadius)) waypoint++;
        direction = Steer(body, route[waypoint].Transform.Position, gait);
        return true;
    }

    /// <summary>
    /// One frame of a walk round the route's loop towards <paramref name="waypoint"/>, which lies on it: a reached
    /// waypoint hands over to the next (the first after the last), and the character steers on.
    /// </summary>
    public static void LoopStep(Transform body, SceneObject[] route, ref int waypoint, in RouteGait gait, ref Vector3 direction)
    {
        if (IsNear(body, route[waypoint], gait.ArrivalRadius)) waypoint = NextOnLoop(waypoint, route.Length);
        direction = Steer(body, route[waypoint].Transform.Position, gait);
    }

    /// <summary>The waypoint after <paramref name="waypoint"/> on a loop of <paramref name="count"/>.</summary>
    public static int NextOnLoop(int waypoint, int count) => waypoint + 1 >= count ? 0 : waypoint + 1;

    /// <summary>Whether the character is within <paramref name="radius"/> of a route object.</summary>
    public static bool IsNear(Transform body, SceneObject waypoint, float radius) =>
        Vector3.Distance(waypoint.Transform.Position, body.Position) < radius;
}
