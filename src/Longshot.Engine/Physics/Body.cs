using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A simulated body: velocity, forces, torque, gravity, drag and per-axis freeze constraints, integrated in every
/// physics step. Colliders on its object and below move with it and keep it out of solid scenery.
/// A kinematic body is moved only by its transform.
/// </summary>
public sealed class Body : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private Vector3 _force;
    private Vector3 _acceleration;
    private Vector3 _torque;
    private Vector3 _angularAcceleration;

    /// <summary>The colliders that move with this body, as last resolved by the physics step.</summary>
    internal List<Collider> Colliders = new();

    /// <summary>Wheels driving this body in the current physics step.</summary>
    internal int WheelCount;

    /// <summary>Rotational inertia per unit mass along the body's local axes; recomputed when its colliders change.</summary>
    internal Vector3 InertiaPerMass = new(0.1f);

    internal bool InertiaDirty = true;

    /// <summary>Metres per second in world space. Values that are not finite are ignored.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { if (MathUtil.IsFinite(value)) _velocity = value; }
    }

    /// <summary>Radians per second about world axes (a positive turn about Y looks right).</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { if (MathUtil.IsFinite(value)) _angularVelocity = value; }
    }

    /// <summary>Kilograms; kept above zero.</summary>
    public float Mass
    {
        get => _mass;
        set { if (float.IsFinite(value)) _mass = MathF.Max(value, 1e-4f); }
    }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Air resistance: the velocity loses this fraction per second (roughly).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The fastest the body may spin, radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    public BodyConstraints Constraints { get; set; }

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (!MathUtil.IsFinite(force)) return;
        switch (kind)
        {
            case ForceKind.Force: _force += force; break;
            case ForceKind.Acceleration: _acceleration += force; break;
            case ForceKind.Impulse: _velocity += force / _mass; break;
            default: _velocity += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (!MathUtil.IsFinite(torque)) return;
        switch (kind)
        {
            case ForceKind.Force: _torque += torque; break;
            case ForceKind.Acceleration: _angularAcceleration += torque; break;
            case ForceKind.Impulse: _angularVelocity += InverseInertia(torque) / _mass; break;
            default: _angularVelocity += torque; break;
        }
    }

    /// <summary>A force applied at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        if (!MathUtil.IsFinite(force) || !MathUtil.IsFinite(point)) return;
        AddForce(force, kind);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, force), kind);
    }

    /// <summary>Velocity of the body's material at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>True when the simulation moves this body in the current step.</summary>
    internal bool IsSimulated => !IsKinematic && Object.ActiveInHierarchy && !Object.IsRemoved;

    /// <summary>Advances velocity, then position and rotation, by one physics step.</summary>
    internal void Integrate(float step, Vector3 gravity)
    {
        if (!IsSimulated)
        {
            ClearAccumulators();
            return;
        }
        Vector3 velocity = _velocity + (_force / _mass + _acceleration + (UseGravity ? gravity : Vector3.Zero)) * step;
        Vector3 spin = _angularVelocity + (InverseInertia(_torque) / _mass + _angularAcceleration) * step;
        ClearAccumulators();
        velocity *= 1f / (1f + MathF.Max(Drag, 0f) * step);
        spin *= 1f / (1f + MathF.Max(AngularDrag, 0f) * step);
        velocity = MaskLinear(velocity);
        spin = MaskAngular(spin);
        float spinSpeed = spin.Length();
        if (spinSpeed > MaxAngularVelocity && spinSpeed > 0f) spin *= MaxAngularVelocity / spinSpeed;
        if (!MathUtil.IsFinite(velocity) || !MathUtil.IsFinite(spin)) return;
        _velocity = velocity;
        _angularVelocity = spin;

        if (velocity == Vector3.Zero && spin == Vector3.Zero) return;
        var transform = Transform;
        Vector3 position = transform.Position + velocity * step;
        spinSpeed = spin.Length();
        if (spinSpeed > 0f)
        {
            // Turn about the centre of mass, so an off-centre mass swings the object's origin around it.
            Vector3 center = WorldCenterOfMass;
            var turn = Quaternion.CreateFromAxisAngle(spin / spinSpeed, spinSpeed * step);
            position = center + velocity * step + Vector3.Transform(transform.Position - center, turn);
            transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
        }
        transform.Position = position;
    }

    /// <summary>Zeroes the parts of a velocity (or move) along frozen position axes.</summary>
    internal Vector3 MaskLinear(Vector3 v)
    {
        var c = Constraints;
        if ((c & BodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & BodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & BodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    internal Vector3 MaskAngular(Vector3 w)
    {
        var c = Constraints;
        if ((c & BodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((c & BodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((c & BodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Angular acceleration per unit mass that a world torque causes, using the local inertia.</summary>
    private Vector3 InverseInertia(Vector3 torque)
    {
        var rotation = Transform.Rotation;
        Vector3 local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        return Vector3.Transform(local / InertiaPerMass, rotation);
    }

    /// <summary>Inertia of a solid block filling the colliders' extent around the centre of mass.</summary>
    internal void RecomputeInertia()
    {
        InertiaDirty = false;
        if (Colliders.Count == 0)
        {
            InertiaPerMass = new Vector3(0.1f);
            return;
        }
        var transform = Transform;
        var inverse = Quaternion.Conjugate(transform.Rotation);
        Vector3 center = WorldCenterOfMass;
        Vector3 reach = Vector3.Zero;
        for (int i = 0; i < Colliders.Count; i++)
        {
            ref readonly var shape = ref Colliders[i].Shape;
            reach = Vector3.Max(reach, LocalReach(shape, center, inverse));
        }
        reach = Vector3.Max(reach, new Vector3(0.05f));
        var squared = reach * reach;
        InertiaPerMass = new Vector3(squared.Y + squared.Z, squared.X + squared.Z, squared.X + squared.Y) / 3f;
    }

    private static Vector3 LocalReach(in WorldShape shape, Vector3 center, Quaternion inverse)
    {
        if (shape.IsRound)
        {
            Vector3 a = Vector3.Abs(Vector3.Transform(shape.SegmentA - center, inverse));
            Vector3 b = Vector3.Abs(Vector3.Transform(shape.SegmentB - center, inverse));
            return Vector3.Max(a, b) + new Vector3(shape.Radius);
        }
        Vector3 c = Vector3.Abs(Vector3.Transform(shape.Center - center, inverse));
        Vector3 x = Vector3.Abs(Vector3.Transform(shape.AxisX, inverse)) * shape.HalfExtents.X;
        Vector3 y = Vector3.Abs(Vector3.Transform(shape.AxisY, inverse)) * shape.HalfExtents.Y;
        Vector3 z = Vector3.Abs(Vector3.Transform(shape.AxisZ, inverse)) * shape.HalfExtents.Z;
        return c + x + y + z;
    }

    private void ClearAccumulators()
    {
        _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
    }

    private protected override void ResetForCopy()
    {
        Colliders = new List<Collider>();
        WheelCount = 0;
        InertiaDirty = true;
        ClearAccumulators();
    }
}
