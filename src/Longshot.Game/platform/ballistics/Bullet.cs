using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A fired round. It flies from where it was placed along its forward axis, speeds up by the scene's wind and its
/// own <see cref="Gravity"/> (none unless given) every physics step, on the exact curve of a steady pull, and casts one ray per step over the stretch it is about to cover (the first ray
/// reaches further, so a target right in front of the muzzle is not skipped). Colliders on a ray are handled
/// nearest first: the receiver's effects are spawned, its <see cref="HitReceiver.OnHit"/> is called, and the
/// messages "ApplyDamage" (up the struck object's hierarchy) and "DoHit" (to the bullet itself) are sent.
/// Once it has struck something the bullet stops (by default) and disappears after a short delay.
/// </summary>
public sealed class Bullet : Behaviour
{
    public const float DefaultSpeed = 790f;

    /// <summary>Muzzle speed in units per second.</summary>
    public float Speed = DefaultSpeed;

    /// <summary>Damage carried by the "ApplyDamage" message.</summary>
    public int Damage = 100;

    /// <summary>Length of the ray cast when the bullet starts.</summary>
    public float FirstRayLength = 20f;

    /// <summary>No ray is shorter than this, even when the bullet barely moved.</summary>
    public float MinRayLength = 2f;

    /// <summary>Colliders further off the firing direction than this, seen from the firing point, are passed by.</summary>
    public float ConeAngle = 60f;

    /// <summary>The pull that bends the flight downward, in m/s² (zero: the round flies straight).</summary>
    public Vector3 Gravity;

    /// <summary>Objects with these tags are flown through (the shooter's own rig).</summary>
    public string[] IgnoredTags = { "Player" };

    /// <summary>Striking an object with one of these tags always ends the flight (walls, ground).</summary>
    public string[] DestroyingTags = { "scene" };

    /// <summary>Most colliders one bullet handles over its whole flight.</summary>
    public int HitLimit = 10;

    public bool RemoveOnHit = true;

    /// <summary>Seconds a spent bullet stays (its trail fades) before it is removed.</summary>
    public float RemovalDelay = 2f;

    /// <summary>Seconds after creation at which an unspent bullet removes itself.</summary>
    public float LifeTime = 3f;

    /// <summary>Left where the bullet strikes a surface tagged as a destroying tag that has no receiver of its own (walls, ground, cars).</summary>
    public SceneObject? SurfacePuff;
    public float SurfacePuffLifetime = 2f;

    /// <summary>The mark on the struck surface, turned to lie on it; it fades out by <see cref="SurfaceMarkLifetime"/>.</summary>
    public SceneObject? SurfaceMark;
    public float SurfaceMarkLifetime = 10f;

    /// <summary>How far off the surface the mark sits, so it is not lost in the wall it lies on (grown with the mark, as depth precision falls with distance).</summary>
    public float SurfaceMarkLift = 0.03f;

    /// <summary>Most a mark is stretched along the line of fire to make up for a grazing strike.</summary>
    public float SurfaceMarkStretch = 4f;

    /// <summary>Beyond this many metres the mark and the puff grow with the distance, so a far miss still reads in the scope.</summary>
    public float SurfaceReadableMetres = 40f;

    public AudioClip[] SurfaceSounds = [];

    /// <summary>When set, the strike's sounds by what was struck and where (else <see cref="SurfaceSounds"/>).</summary>
    public Func<SceneObject, Vector3, AudioClip[]>? SurfaceSoundsOf;

    /// <summary>The shooter's tally: told of every person this bullet strikes. Set by the rifle.</summary>
    public ScoreKeeper? Keeper;

    private const int RayBufferSize = 32;
    private RayHit[] _hits = [];
    private Collider?[] _struck = [];
    private Vector3 _pull;
    private static readonly List<Billboard> PuffParts = new();

    /// <summary>Where the bullet was when it started.</summary>
    public Vector3 FiredFrom { get; private set; }

    /// <summary>The direction it was fired in (unit length).</summary>
    public Vector3 FiringDirection { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Colliders handled so far.</summary>
    public int HitCount { get; private set; }

    /// <summary>Marked for removal: it casts no more rays and no longer moves.</summary>
    public bool IsSpent { get; private set; }

    protected override void OnCreate()
    {
        _hits = new RayHit[RayBufferSize];
        _struck = new Collider?[Math.Max(0, HitLimit)];
        World.Remove(Object, LifeTime);
    }

    protected override void OnStart()
    {
        // The rifle turns the copy after placing it, so the direction is read here, not at creation.
        FiredFrom = Transform.Position;
        FiringDirection = Transform.Forward;
        Velocity = FiringDirection * Speed;
        // The kit takes the wind's speed as the push it gives each second.
        _pull = World.Environment.Wind + Gravity;
        CastRay(FiredFrom, FiringDirection, MathF.Max(FirstRayLength, MinRayLength));
    }

    protected override void OnPhysicsStep()
    {
        if (IsSpent) return;
        float step = World.Time.FixedDeltaTime;
        // Half the step's change of speed counts within the step: the curve is the closed-form one, whatever the step.
        Vector3 moved = (Velocity + _pull * (0.5f * step)) * step;
        Velocity += _pull * step;
        float distance = moved.Length();
        if (distance <= 0f) return;
        Transform.Position += moved;
        Vector3 direction = moved / distance;
        Transform.Rotation = MathUtil.LookRotation(direction);
        CastRay(Transform.Position, direction, MathF.Max(distance, MinRayLength));
    }

    private void CastRay(Vector3 origin, Vector3 direction, float length)
    {
        int count = World.Physics.Raycast(origin, direction, length, _hits);
        // Everything on the ray of the step that first strikes is handled, nearest first, so no early exit when spent.
        for (int i = 0; i < count && HitCount < HitLimit; i++)
        {
            var hit = _hits[i];
            if (!Accepts(hit)) continue;
            _struck[HitCount++] = hit.Collider;
            Strike(hit);
            if (RemoveOnHit || HitCount >= HitLimit || HasTag(hit.Object, DestroyingTags)) MarkSpent();
        }
    }

    private bool Accepts(in RayHit hit)
    {
        if (hit.Collider == null || hit.Object.IsRemovalPending) return false;
        if (HasTag(hit.Object, IgnoredTags) || hit.Transform.IsChildOf(Transform)) return false;
        // One object, one receiver: a second collider of an object already struck (a person's outline behind the
        // capsule) is passed by, so the receiver is called once.
        for (int i = 0; i < HitCount; i++)
            if (_struck[i]!.Object == hit.Object) return false;
        Vector3 seen = hit.Point - FiredFrom;
        return seen.LengthSquared() < 1e-12f || MathUtil.Angle(seen, FiringDirection) <= ConeAngle;
    }

    private void Strike(in RayHit hit)
    {
        var receiver = hit.Object.GetComponent<HitReceiver>();
        if (receiver != null)
        {
            Keeper?.CountStrike(FiredFrom, hit.Point, World.Time.Time);
            receiver.SpawnEffects(hit, this);
            receiver.OnHit(hit, this);
        }
        else if (HasTag(hit.Object, DestroyingTags)) StrikeSurface(hit);
        SendDamage(hit.Transform, receiver?.RootObject?.Transform);
        Object.SendMessage("DoHit");
    }

    /// <summary>Where a miss went: a puff of dust, a mark that fades, and the strike's sound from that point.</summary>
    private void StrikeSurface(in RayHit hit)
    {
        Vector3 normal = hit.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(hit.Normal) : -Transform.Forward;
        float grow = SurfaceReadableMetres > 0f ? MathF.Max(1f, Vector3.Distance(FiredFrom, hit.Point) / SurfaceReadableMetres) : 1f;
        if (SurfacePuff != null)
        {
            var puff = World.Clone(SurfacePuff, hit.Point + normal * (SurfaceMarkLift * grow), Quaternion.Identity);
            // A billboard keeps its own size whatever its object's scale: each part of the puff grows itself.
            PuffParts.Clear();
            puff.GetComponentsBelow(PuffParts, includeInactive: true);
            foreach (var part in PuffParts)
            {
                part.Size *= grow;
                if (part.Object != puff) part.Transform.LocalPosition *= grow;
            }
            World.Remove(puff, SurfacePuffLifetime);
        }
        if (SurfaceMark != null)
        {
            // The mark's face looks back out of the surface, along its normal, its height laid along the line of fire;
            // seen at a grazing angle it is stretched along that line (up to a limit), so it still reads as a spot.
            Vector3 along = Transform.Forward - normal * Vector3.Dot(Transform.Forward, normal);
            float facing = MathF.Abs(Vector3.Dot(Transform.Forward, normal));
            var rotation = along.LengthSquared() > 1e-8f ? MathUtil.LookRotation(-normal, Vector3.Normalize(along)) : MathUtil.LookRotation(-normal);
            var mark = World.Clone(SurfaceMark, hit.Point + normal * (SurfaceMarkLift * grow), rotation);
            mark.Transform.LocalScale *= grow;
            mark.Transform.LocalScale *= new Vector3(1f, MathF.Min(SurfaceMarkStretch, 1f / MathF.Max(facing, 1e-3f)), 1f);
            World.Remove(mark, SurfaceMarkLifetime);
        }
        HitSound.PlayAt(World, SurfaceSoundsOf?.Invoke(hit.Object, hit.Point) ?? SurfaceSounds, hit.Point);
    }

    /// <summary>Sends the damage to the struck object and each parent, up to the receiver's root when it has one.</summary>
    private void SendDamage(Transform struck, Transform? top)
    {
        object damage = Damage;
        for (var t = struck; t != null; t = t.Parent)
        {
            if (!t.Object.IsRemovalPending) t.Object.SendMessage("ApplyDamage", damage);
            if (t == top) break;
        }
    }

    private void MarkSpent()
    {
        if (IsSpent) return;
        IsSpent = true;
        Velocity = Vector3.Zero;
        World.Remove(Object, RemovalDelay);
    }

    private static bool HasTag(SceneObject target, string[] tags)
    {
        for (int i = 0; i < tags.Length; i++)
            if (target.Tag == tags[i]) return true;
        return false;
    }
}
