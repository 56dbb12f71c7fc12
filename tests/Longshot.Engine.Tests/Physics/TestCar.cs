/*
 * Builds a drivable car for vehicle tests and offers one call to control it. The constructor makes
 * the root, hull and body first, then hangs four wheels under the root. Torque and steering go to
 * the front pair, brakes to all four.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>A small car: a body with a box hull and four wheels on springs, the front pair steering.</summary>
public sealed class TestCar
{
    public TestCar(World world, Vector3 position, float yawDegrees = 0f)
    {
        var root = world.CreateObject("car");
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.Euler(0f, yawDegrees, 0f);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.6f, 0.5f, 3.6f);
        // Lifts the hull so that its underside is level with the wheel origins at height 0.
        hull.Center = new Vector3(0f, 0.25f, 0f);
        Body = root.AddComponent<Body>();
        Body.Mass = 150f;
        FrontLeft = Wheel(world, root, "wheelFL", new Vector3(-0.8f, 0f, 1.3f));
        FrontRight = Wheel(world, root, "wheelFR", new Vector3(0.8f, 0f, 1.3f));
        RearLeft = Wheel(world, root, "wheelRL", new Vector3(-0.8f, 0f, -1.3f));
        RearRight = Wheel(world, root, "wheelRR", new Vector3(0.8f, 0f, -1.3f));
    }

    public Body Body { get; }
    public WheelCollider FrontLeft { get; }
    public WheelCollider FrontRight { get; }
    public WheelCollider RearLeft { get; }
    public WheelCollider RearRight { get; }
    public Transform Transform => Body.Transform;

    /// <summary>Speed along the car's nose, metres per second.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>
    /// Builds a new array on each read.
    /// </summary>
    public IEnumerable<WheelCollider> Wheels => new[] { FrontLeft, FrontRight, RearLeft, RearRight };

    /// <summary>
    /// Sets all three inputs each time, so leaving out steer or brake resets it to zero.
    /// </summary>
    public void Drive(float torque, float steer = 0f, float brake = 0f)
    {
        FrontLeft.MotorTorque = FrontRight.MotorTorque = torque;
        FrontLeft.SteerAngle = FrontRight.SteerAngle = steer;
        foreach (var wheel in Wheels) wheel.BrakeTorque = brake;
    }

    private static WheelCollider Wheel(World world, SceneObject car, string name, Vector3 at)
    {
        var wheel = world.CreateObject(name, car.Transform).AddComponent<WheelCollider>();
        // Local to the car, so the wheels follow the yaw already given to the root.
        wheel.Transform.LocalPosition = at;
        return wheel;
    }
}
