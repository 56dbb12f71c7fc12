using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Moves a character as an upright capsule that slides along solid colliders, climbs steps up to
/// <see cref="StepOffset"/> and knows whether it stands on walkable ground. It applies no gravity of its own:
/// callers add their fall to the motion. Colliders on the character's own object and below are ignored;
/// one of them lets the character be hit by rays and enter triggers.
/// </summary>
public sealed class CharacterMover : Component
{
    /// <summary>Ground probe below the capsule: standing still on the ground still counts as grounded.</summary>
    private const float Skin = 0.02f;

    public float Height { get; set; } = 2f;
    public float Radius { get; set; } = 0.5f;

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Highest ledge the character walks up without a jump.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest ground, in degrees, that counts as floor; steeper faces are walls.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>World velocity of the last move: the distance covered over the step time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units) as far as the scenery lets it; says what it touched.</summary>
    public MoveResult Move(Vector3 motion)
    {
        if (!IsAttached || Object.World is not World world || !Object.ActiveInHierarchy || !MathUtil.IsFinite(motion)) return MoveResult.None;
        var physics = world.Physics;
        physics.SyncShapes();
        var transform = Transform;
        Vector3 start = transform.Position;
        Vector3 scale = Vector3.Abs(transform.LossyScale);
        float radius = MathF.Max(Radius * MathF.Max(scale.X, scale.Z), 1e-3f);
        float half = MathF.Max(Height * scale.Y * 0.5f - radius, 0f);
        Vector3 offset = transform.TransformPoint(Center) - start;
        Vector3 center = start + offset;
        var result = MoveResult.None;

        float rise = MathF.Max(motion.Y, 0f), fall = MathF.Max(-motion.Y, 0f);
        var across = new Vector3(motion.X, 0f, motion.Z);
        // Walking lifts the capsule by the step height first, so low ledges pass under it, then sets it down again.
        float stepUp = IsGrounded && across.LengthSquared() > 1e-12f ? Math.Clamp(StepOffset, 0f, half + radius) : 0f;
        float stepTop = center.Y - half - radius + MathF.Max(StepOffset, 0f) + 0.01f;
        float risen = Sweep(physics, ref center, MathUtil.WorldUp * (stepUp + rise), radius, half, stepTop, ref result);
        Sweep(physics, ref center, across, radius, half, stepTop, ref result);
        float drop = MathF.Max(risen - rise, 0f) + fall;
        var beforeDrop = result;
        result &= ~MoveResult.Below;
        Sweep(physics, ref center, -MathUtil.WorldUp * (drop + Skin), radius, half, stepTop, ref result);
        if ((result & MoveResult.Below) == 0) center.Y += Skin;
        result |= beforeDrop & MoveResult.Below;

        transform.Position = center - offset;
        IsGrounded = (result & MoveResult.Below) != 0;
        float seconds = world.Time.DeltaTime;
        Velocity = seconds > 0f ? (transform.Position - start) / seconds : Vector3.Zero;
        return result;
    }

    /// <summary>Moves the capsule in short steps, pushing it out of whatever it runs into; returns the distance made along the motion.</summary>
    private float Sweep(PhysicsWorld physics, ref Vector3 center, Vector3 motion, float radius, float half, float stepTop, ref MoveResult result)
    {
        float length = motion.Length();
        if (length < 1e-7f) return 0f;
        Vector3 direction = motion / length;
        Vector3 begin = center;
        int steps = (int)MathF.Min(MathF.Ceiling(length / MathF.Max(radius * 0.5f, 0.01f)), 400f);
        Vector3 stride = motion / steps;
        for (int i = 0; i < steps && stride.LengthSquared() > 1e-14f; i++)
        {
            center += stride;
            Depenetrate(physics, ref center, ref stride, radius, half, stepTop, ref result);
        }
        return Vector3.Dot(center - begin, direction);
    }

    private void Depenetrate(PhysicsWorld physics, ref Vector3 center, ref Vector3 stride, float radius, float half, float stepTop, ref MoveResult result)
    {
        float floorCos = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        for (int pass = 0; pass < 4; pass++)
        {
            var capsule = Capsule(center, radius, half);
            var candidates = physics.MoverScratch;
            candidates.Clear();
            physics.QueryBox(capsule.BoundsMin, capsule.BoundsMax, candidates);
            bool pushed = false;
            for (int i = 0; i < candidates.Count; i++)
            {
                var collider = candidates[i];
                if (!collider.IsLive || collider.IsTrigger || !collider.Solid || collider.OwnerMover == this) continue;
                if (!ShapeContacts.Contact(capsule, collider.Shape, out var normal, out float depth, out var point) || depth < 1e-6f) continue;
                Vector3 push;
                if (IsFloor(collider, normal, point, floorCos, stepTop))
                {
                    result |= MoveResult.Below;
                    // Ground pushes straight up, so walking keeps its pace on slopes and standing does not slide.
                    push = new Vector3(0f, depth / MathF.Max(normal.Y, 0.4f), 0f);
                }
                else if (normal.Y <= -0.5f)
                {
                    result |= MoveResult.Above;
                    push = normal * depth;
                }
                else
                {
                    result |= MoveResult.Sides;
                    // Walls and steep slopes push sideways only, so the character cannot climb them.
                    var flat = new Vector3(normal.X, 0f, normal.Z);
                    float flatLength = flat.Length();
                    push = flatLength > 1e-3f ? flat / flatLength * (depth / flatLength) : normal * depth;
                }
                center += push;
                Vector3 pushDirection = Vector3.Normalize(push);
                float into = Vector3.Dot(stride, pushDirection);
                if (into < 0f) stride -= into * pushDirection;
                capsule = Capsule(center, radius, half);
                pushed = true;
            }
            if (!pushed) break;
        }
        physics.MoverScratch.Clear();
    }

    /// <summary>
    /// Walkable ground, or the top edge of a ledge low enough to step onto
    /// (its rounded contact leans back, but the face behind it is flat).
    /// </summary>
    private static bool IsFloor(Collider collider, Vector3 normal, Vector3 point, float floorCos, float stepTop)
    {
        if (normal.Y >= floorCos) return true;
        if (normal.Y < 0.05f || point.Y > stepTop || collider.Shape.Kind != ShapeKind.Box) return false;
        return ShapeContacts.UppermostFaceAt(collider.Shape, point).Y >= floorCos;
    }

    private static WorldShape Capsule(Vector3 center, float radius, float half) =>
        WorldShape.Rounded(ShapeKind.Capsule, center - MathUtil.WorldUp * half, center + MathUtil.WorldUp * half, radius);

    private protected override void ResetForCopy()
    {
        IsGrounded = false;
        Velocity = Vector3.Zero;
    }
}
