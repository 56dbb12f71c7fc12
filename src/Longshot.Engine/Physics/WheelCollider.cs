using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// A wheel on a spring that drives the body found on its parents. Each physics step it feels for the ground
/// straight below its object (along the object's down axis) over <see cref="SuspensionDistance"/> plus
/// <see cref="Radius"/>, carries its share of the body's weight, pushes the body along its steered forward axis
/// with <see cref="MotorTorque"/> ÷ radius, brakes, and grips sideways so the body follows the wheels when they steer.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>Tyre grip: the largest ground force as a multiple of the load on the wheel.</summary>
    private const float Grip = 1.2f;

    private const float RollingResistance = 0.015f;

    /// <summary>Share of the sideways slip cancelled each step; below 1 so front and rear wheels do not fight.</summary>
    private const float SideStiffness = 0.6f;

    private const float DampingRatio = 0.5f;

    public float Radius { get; set; } = 0.35f;

    /// <summary>Travel of the spring below the wheel's object.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newton-metres about the axle; positive drives forwards.</summary>
    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the wheel's up axis; positive turns the wheel to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Revolutions per minute that rolling at the body's speed along the wheel's forward axis gives.</summary>
    public float Rpm { get; private set; }

    /// <summary>The wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The body this wheel drives in the current step (set by the physics step).</summary>
    internal Body? DrivenBody;

    /// <summary>The wheel's forward axis turned by the steering angle.</summary>
    public Vector3 SteeredForward
    {
        get
        {
            var transform = Transform;
            return Vector3.Transform(transform.Forward, Quaternion.CreateFromAxisAngle(transform.Up, SteerAngle * MathUtil.Deg2Rad));
        }
    }

    internal void ApplyForces(PhysicsWorld physics, float step)
    {
        var body = DrivenBody;
        IsGrounded = false;
        if (body == null || !body.IsSimulated)
        {
            Rpm = 0f;
            return;
        }
        var transform = Transform;
        Vector3 up = transform.Up;
        Vector3 forward = SteeredForward;
        Vector3 top = transform.Position;
        float radius = MathF.Max(Radius, 0.01f);
        float travel = MathF.Max(SuspensionDistance, 0.01f);
        Rpm = Vector3.Dot(body.GetPointVelocity(top), forward) / (2f * MathF.PI * radius) * 60f;

        var hits = physics.Cast(top, -up, travel + radius, false, body);
        if (hits.Length == 0) return;
        var ground = hits[0];
        IsGrounded = true;

        // Spring and damper sized so the body settles with each spring at half its travel.
        float share = body.Mass / Math.Max(body.WheelCount, 1);
        float weight = share * MathF.Max(physics.Gravity.Length(), 1f);
        float stiffness = weight / (travel * 0.5f);
        float damping = 2f * DampingRatio * MathF.Sqrt(stiffness * share);
        float compression = travel + radius - ground.Distance;
        Vector3 pointVelocity = body.GetPointVelocity(ground.Point);
        float load = MathF.Max(stiffness * compression - damping * Vector3.Dot(pointVelocity, up), 0f);
        body.AddForceAtPosition(up * load, top);

        Vector3 normal = ground.Normal;
        Vector3 along = VectorMath.NormalizeOr(forward - Vector3.Dot(forward, normal) * normal, forward);
        Vector3 side = Vector3.Cross(normal, along);
        float forwardSpeed = Vector3.Dot(pointVelocity, along);
        float sideSpeed = Vector3.Dot(pointVelocity, side);

        float drive = MotorTorque / radius;
        float braking = MathF.Max(BrakeTorque, 0f) / radius + RollingResistance * load;
        // Braking stops the wheel's share of the body and no more; it never drives it backwards.
        drive -= MathF.Sign(forwardSpeed) * MathF.Min(braking, share * MathF.Abs(forwardSpeed) / step);
        float lateral = -sideSpeed * share / step * SideStiffness;
        float total = MathF.Sqrt(drive * drive + lateral * lateral);
        float limit = Grip * load;
        if (total > limit && total > 0f)
        {
            drive *= limit / total;
            lateral *= limit / total;
        }
        // Ground forces act at the height of the centre of mass, so cornering does not roll the body over.
        Vector3 at = ground.Point + up * Vector3.Dot(body.WorldCenterOfMass - ground.Point, up);
        body.AddForceAtPosition(along * drive + side * lateral, at);
    }

    private protected override void ResetForCopy()
    {
        DrivenBody = null;
        Rpm = 0f;
        IsGrounded = false;
    }
}
