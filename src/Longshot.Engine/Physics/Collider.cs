using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A shape that ray casts, overlap queries, bodies and trigger volumes can find. A trigger reports entries and blocks nothing.
/// Sizes are in the object's local space, so they follow its scale and rotation.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private Vector3 _center;

    // Bookkeeping of the physics world that owns this collider.
    internal int PhysicsIndex = -1;
    internal int Id;
    internal int TreeLeaf = -1;
    internal WorldShape Shape;
    internal int SyncedVersion;
    internal bool ShapeDirty = true;
    internal bool TreeStale = true;
    internal bool OwnersStale = true;

    /// <summary>The body this collider moves with (on its object or a parent), as last resolved by the physics step.</summary>
    internal Body? OwnerBody;

    /// <summary>The character mover this collider belongs to (on its object or a parent), as last resolved.</summary>
    internal CharacterMover? OwnerMover;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Switching off ends every overlap, so switching on inside a trigger reports a new entry.
            if (!value && PhysicsIndex >= 0) Object.World?.Physics.ForgetPairs(this);
        }
    }

    public bool IsTrigger { get; set; }

    /// <summary>
    /// False for a shape only queries find: ray casts and overlaps see it (the outline a shot strikes), but it pushes
    /// nothing, is pushed by nothing, enters no trigger and adds nothing to its body's mass.
    /// </summary>
    public bool Solid { get; init; } = true;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return new Bounds(Shape.BoundsMin, Shape.BoundsMax);
        }
    }

    /// <summary>The body on this collider's object or the nearest parent that has one.</summary>
    public Body? AttachedBody => IsAttached ? Object.GetComponentInParent<Body>() : null;

    /// <summary>True when ray casts, overlaps and contacts should see this collider now.</summary>
    internal bool IsLive => _enabled && Object.ActiveInHierarchy && !Object.IsRemoved;

    internal abstract WorldShape ComputeShape(Matrix4x4 localToWorld);

    /// <summary>Brings <see cref="Shape"/> up to date with the transform and the collider's own sizes.</summary>
    internal void EnsureShape()
    {
        var transform = Transform;
        if (!ShapeDirty && SyncedVersion == transform.Version) return;
        SyncedVersion = transform.Version;
        ShapeDirty = false;
        Shape = ComputeShape(transform.LocalToWorld);
        // A move may come with a new parent, so what the collider belongs to is looked up again.
        OwnersStale = true;
        TreeStale = true;
    }

    /// <summary>Size setters call this so the world shape is rebuilt before the next query.</summary>
    private protected void ShapeChanged()
    {
        ShapeDirty = true;
        if (PhysicsIndex >= 0 && IsAttached) Object.World?.Physics.NoteMoved(Transform);
    }

    private protected override void ResetForCopy()
    {
        PhysicsIndex = -1;
        Id = 0;
        TreeLeaf = -1;
        ShapeDirty = true;
        TreeStale = true;
        OwnersStale = true;
        OwnerBody = null;
        OwnerMover = null;
    }

    /// <summary>Row <paramref name="index"/> of a world matrix: where the local axis points, scale included.</summary>
    private protected static Vector3 AxisOf(Matrix4x4 m, int index) => index switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };
}
