/*
 * Drives a four-wheeled test car through a simulated world to pin down how its wheels spring,
 * pull, steer, brake and report their rpm. Tests place a car, advance the world with Run from
 * PhysicsScene, and then compare the body's motion with the wheels' readings. Those that drive on
 * the ground first let one second pass, so that the suspension is at rest before torque is
 * applied; the route test starts at once. Limits are loose because they check behaviour, not an
 * exact trajectory.
 */
using System.Numerics;
using static Longshot.Engine.Tests.PhysicsScene;

namespace Longshot.Engine.Tests;

public class WheelColliderTests
{
    private readonly World _world = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own world and no car
    /// meets another test's car.
    /// </summary>
    public WheelColliderTests() => Ground(_world);

    [Fact]
    public void A_car_settles_on_its_springs()
    {
        var car = new TestCar(_world, new Vector3(0f, 0.9f, 0f));
        Run(_world, 3f);
        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
        // Each spring carries its share of the weight at half its travel: 0.35 + 0.15 below the wheel mounts.
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(car.Body.Velocity.Length() < 0.05f, $"{car.Body.Velocity}");
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.All(car.Wheels, wheel => Assert.InRange(wheel.Rpm, -2f, 2f));
    }

    [Fact]
    public void Motor_torque_drives_the_car_forward_and_rpm_follows_its_speed()
    {
        var car = new TestCar(_world, new Vector3(0f, 0.5f, 0f), yawDegrees: 30f);
        Run(_world, 1f);
        car.Drive(torque: 80f);
        Run(_world, 2f);
        // Two samples two seconds apart tell a car that is still gaining speed from one that
        // merely moves.
        float early = car.ForwardSpeed;
        Run(_world, 2f);
        float speed = car.ForwardSpeed;

        Assert.True(early > 2f, $"only {early} m/s after 2 s");
        Assert.True(speed > early + 2f, $"not accelerating: {early} then {speed}");
        // Straight ahead along the 30 degree heading.
        var heading = car.Transform.Forward;
        Assert.True(MathUtil.Angle(heading, Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, 30f, 0f))) < 2f);
        Assert.True(Vector3.Dot(Vector3.Normalize(car.Body.Velocity), heading) > 0.99f);
        // Distance per second over the circumference gives turns per second, and 60 makes that
        // rpm: 11 m/s on a radius of 0.35 is 11 / 2.199 = 5.0 turns per second, or 300 rpm. The 3%
        // tolerance below leaves room for a little tyre slip.
        float expectedRpm = speed / (2f * MathF.PI * car.FrontLeft.Radius) * 60f;
        Assert.Equal(expectedRpm, car.FrontLeft.Rpm, expectedRpm * 0.03f);
        Assert.Equal(expectedRpm, car.RearRight.Rpm, expectedRpm * 0.03f);
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(-25f)]
    public void Steering_turns_the_car_towards_the_steered_side(float steer)
    {
        var car = new TestCar(_world, new Vector3(0f, 0.5f, 0f));
        Run(_world, 1f);
        car.Drive(torque: 80f);
        Run(_world, 2f);
        car.Drive(torque: 40f, steer: steer);
        Run(_world, 2f);

        // The sign is compared with the steer angle, so a left turn has to read as -40 and not as
        // 320.
        float yaw = MathUtil.WrapSigned(car.Transform.EulerAngles.Y);
        Assert.True(MathF.Sign(yaw) == MathF.Sign(steer) && MathF.Abs(yaw) > 30f, $"yaw {yaw} for steer {steer}");
        Assert.True(MathF.Sign(car.Transform.Position.X) == MathF.Sign(steer));
        Assert.True(car.Transform.Up.Y > 0.98f, "the car stays upright");
        // The tyres grip: the car moves where its nose points, not sideways.
        Assert.True(Vector3.Dot(Vector3.Normalize(car.Body.Velocity), car.Transform.Forward) > 0.97f);
    }

    [Fact]
    public void Brakes_stop_the_car_and_do_not_drive_it_backwards()
    {
        var car = new TestCar(_world, new Vector3(0f, 0.5f, 0f));
        Run(_world, 1f);
        car.Drive(torque: 80f);
        Run(_world, 3f);
        // Without this check a car that never moved would pass the stopping test.
        Assert.True(car.ForwardSpeed > 4f);
        car.Drive(torque: 0f, brake: 300f);
        Run(_world, 3f);
        Assert.InRange(car.ForwardSpeed, -0.05f, 0.05f);
        Assert.InRange(car.FrontLeft.Rpm, -2f, 2f);
    }

    [Fact]
    public void Rpm_is_the_speed_along_the_wheel_over_its_circumference()
    {
        var car = new TestCar(_world, new Vector3(0f, 20f, 0f));
        // High up and without gravity the wheels touch nothing, so rpm has to come from the body's
        // velocity alone.
        car.Body.UseGravity = false;
        // 11 m/s on a 0.35 wheel is 300 revolutions per minute.
        car.Body.Velocity = new Vector3(0f, 0f, 11f);
        Run(_world, Step);
        Assert.Equal(300.1f, car.FrontLeft.Rpm, 0.5f);
        Assert.False(car.FrontLeft.IsGrounded);
        // A wheel steered a quarter turn rolls across the car's motion.
        car.FrontLeft.SteerAngle = 90f;
        Run(_world, Step);
        Assert.InRange(car.FrontLeft.Rpm, -1f, 1f);
    }

    [Fact]
    public void A_car_driven_by_a_behaviour_follows_a_closed_route()
    {
        var car = new TestCar(_world, new Vector3(0f, 0.5f, 0f));
        var route = _world.CreateObject("route");
        var corners = new[] { new Vector3(0f, 0.5f, 25f), new Vector3(25f, 0.5f, 25f), new Vector3(25f, 0.5f, 0f), new Vector3(0f, 0.5f, 0f) };
        var driver = car.Body.Object.AddComponent<RouteDriver>();
        driver.Left = car.FrontLeft;
        driver.Right = car.FrontRight;
        foreach (var corner in corners)
        {
            var node = _world.CreateObject("node", route.Transform);
            node.Transform.Position = corner;
            driver.Nodes.Add(node.Transform);
        }

        Run(_world, 90f);

        // Eight is twice the four corners, so the count is reached only if the driver starts over
        // after the last node.
        Assert.True(driver.NodesReached >= 8, $"reached only {driver.NodesReached} nodes, car at {car.Transform.Position}");
        Assert.InRange(driver.SpeedKmh, 5f, 35f);
        Assert.InRange(car.Transform.Position.Y, 0.4f, 0.6f);
        Assert.True(car.Transform.Up.Y > 0.98f);
    }
}
