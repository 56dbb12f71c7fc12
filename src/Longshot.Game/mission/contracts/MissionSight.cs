using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What a sniper at the nest sees of a mission's target: whether the head is in clear sight, and whether a shot at it
/// now would strike the target alone. The contract check and the game's own fairness tests judge missions by these.
/// </summary>
public static class MissionSight
{
    /// <summary>The bullet's speed, for where movers will be when it passes them.</summary>
    public const float BulletSpeed = 790f;

    /// <summary>How far past the head a bullet's last stretch reaches: a person standing there would be struck too.</summary>
    private const float BeyondHead = 20f;

    /// <summary>Room a bullet needs past a person's collider and past a car's middle.</summary>
    private const float PersonRoom = 0.35f, CarRoom = 3.3f;

    private static readonly RayHit[] Hits = new RayHit[32];

    /// <summary>The first thing on the line from the eye to the head is the head: a second shot there would strike it.</summary>
    public static bool HeadInClearSight(World world, Vector3 eye, Transform player)
    {
        Vector3 line = TargetAim.HeadPosition(world)!.Value - eye;
        float distance = line.Length();
        int count = world.Physics.Raycast(eye, line / distance, distance + 1f, Hits);
        for (int i = 0; i < count; i++)
        {
            if (Hits[i].Transform.IsChildOf(player)) continue;
            return Hits[i].Object.GetComponent<target_kill_head>() != null;
        }
        return false;
    }

    /// <summary>
    /// How far along the line the bullet's strikes go when the first thing on it is the target: up to a wall or the
    /// ground behind it, or the bullet's last stretch past the head. 0 when something else comes first or a bystander
    /// stands within that reach.
    /// </summary>
    public static float BulletReach(World world, Vector3 eye, Vector3 aim, Transform player, Transform target)
    {
        Vector3 line = aim - eye;
        float distance = line.Length();
        int count = world.Physics.Raycast(eye, line / distance, distance + BeyondHead, Hits);
        for (int i = 0; i < count; i++)
        {
            var hit = Hits[i];
            if (hit.Transform.IsChildOf(player)) continue;
            bool onTarget = hit.Transform.IsChildOf(target);
            if (hit.Distance < distance - 0.5f && !onTarget) return 0f;
            if (hit.Object.GetComponent<kill_civilian>() != null) return 0f;
            // A wall or the ground stops the bullet: nothing behind it matters.
            if (hit.Object.CompareTag(CityBuilder.SceneTag)) return hit.Distance;
        }
        return distance + BeyondHead;
    }

    /// <summary>
    /// No bystander and no car will be on the bullet's way when it passes: each mover is taken forward by the time
    /// the bullet needs to reach it. Bystanders count up to the bullet's reach, cars (which stop a bullet) only before
    /// the head.
    /// </summary>
    public static bool NoMoverReaches(Vector3 eye, Vector3 aim, float reach, List<civilian_vontroller> civilians, List<carEngine> cars)
    {
        Vector3 beyond = eye + Vector3.Normalize(aim - eye) * reach;
        foreach (var civilian in civilians)
        {
            if (!civilian.Object.ActiveInHierarchy) continue;
            var body = civilian.GetComponent<CapsuleCollider>()!;
            float scale = civilian.Transform.LossyScale.Y, radius = body.Radius * scale;
            Vector3 feet = civilian.Transform.Position;
            float speed = civilian.walk_bool ? (Gun.fired ? civilian.run_speed : civilian.walk_speed) : 0f;
            Vector3 moved = civilian.Transform.Forward * speed * (Vector3.Distance(eye, feet) / BulletSpeed);
            foreach (Vector3 at in new[] { feet, feet + moved })
            {
                Vector3 low = at + MathUtil.WorldUp * radius, high = at + MathUtil.WorldUp * (body.Height * scale - radius);
                if (SegmentGap(eye, beyond, low, high) < radius + PersonRoom) return false;
            }
        }
        foreach (var car in cars)
        {
            if (!car.Object.ActiveInHierarchy) continue;
            Vector3 middle = car.Transform.Position + new Vector3(0f, 0.8f, 0f);
            Vector3 velocity = car.GetComponent<Body>()!.Velocity;
            Vector3 then = middle + velocity * (Vector3.Distance(eye, middle) / BulletSpeed);
            if (MathUtil.DistanceToSegment(then, eye, aim) < CarRoom || MathUtil.DistanceToSegment(middle, eye, aim) < CarRoom) return false;
        }
        return true;
    }

    /// <summary>Closest distance between segments p0-p1 and q0-q1.</summary>
    private static float SegmentGap(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        Vector3 d1 = p1 - p0, d2 = q1 - q0, r = p0 - q0;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float c = Vector3.Dot(d1, r), b = Vector3.Dot(d1, d2), denominator = a * e - b * b;
        float s = denominator > 1e-9f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        float t = (b * s + f) / e;
        if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
        else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
        return Vector3.Distance(p0 + d1 * s, q0 + d2 * t);
    }
}
