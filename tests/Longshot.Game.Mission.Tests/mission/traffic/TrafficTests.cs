/*
 * Checks the parts that move traffic and the plane, and the route's debug lines, in small
 * hand-built scenes. Car builds a route of node objects and a bare car with two front wheels;
 * tests then place the car or give it a body, step the world and read the results. The nodes are
 * gathered by stepping, so a test must step before it reads them.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class TrafficTests
{
    private const float PhysicsStep = 0.02f;

    /// <summary>
    /// Nodes become children of the route in argument order, which is the order the car visits
    /// them. The car gets no Body here, so it stays where a test puts it unless the test adds one.
    /// </summary>
    private static (carEngine car, Transform route) Car(CityScene scene, params Vector3[] nodes)
    {
        var route = scene.World.CreateObject("Route");
        for (int i = 0; i < nodes.Length; i++)
        {
            var node = scene.World.CreateObject("Node" + i, route.Transform);
            node.Transform.Position = nodes[i];
        }
        var body = scene.World.CreateObject("Car");
        var left = body.CreateChild("WheelFL").AddComponent<WheelCollider>();
        var right = body.CreateChild("WheelFR").AddComponent<WheelCollider>();
        var car = (carEngine)body.AddComponent(new carEngine { path = route.Transform, wheelFL = left, wheelFR = right, maxSpeed = 40f });
        return (car, route.Transform);
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 0f, 45f)]
    [InlineData(-10f, 0f, -45f)]
    [InlineData(1f, -10f, 4.4777f)]
    public void Both_front_wheels_steer_by_how_far_the_node_lies_to_the_side(float x, float z, float angle)
    {
        var scene = new CityScene();
        var (car, _) = Car(scene, new Vector3(x, 0, z));
        // At the origin and unturned, the angle is the node's sideways share of its distance times
        // 45: for (1, -10), 1/√101 × 45 = 4.4777. A node almost straight behind therefore steers
        // only slightly.
        car.Transform.Position = new Vector3(0, 0, 0);

        scene.World.Step(PhysicsStep);

        Assert.Equal(angle, car.wheelFL!.SteerAngle, 3);
        Assert.Equal(angle, car.wheelFR!.SteerAngle, 3);
    }

    [Theory]
    [InlineData(40f, 80f)]
    [InlineData(39f, 0f)]
    public void The_front_left_wheel_measures_the_speed_and_the_motor_pulls_only_below_the_limit(float maxSpeed, float torque)
    {
        var scene = new CityScene();
        var (car, _) = Car(scene, new Vector3(0, 0, 100));
        car.maxSpeed = maxSpeed;
        // Airborne at the speed that turns a 0.35 wheel at 300 rpm: nothing slows it.
        var body = (Body)car.Object.AddComponent(new Body { Mass = 1200f, UseGravity = false, Drag = 0f });
        // 300 rpm is 5 turns a second of a 2.199 m circumference, about 10.996 m/s or 39.584 km/h.
        // That lies between the two limits, so 40 still pulls and 39 does not.
        body.Velocity = new Vector3(0, 0, 300f / 60f * 2f * MathF.PI * 0.35f);

        scene.World.Step(PhysicsStep);
        scene.World.Step(PhysicsStep);

        Assert.Equal(300f, car.wheelFL!.Rpm, 1);
        Assert.Equal(39.584f, car.currenspeed, 2);
        Assert.Equal(torque, car.wheelFL.MotorTorque);
        Assert.Equal(torque, car.wheelFR!.MotorTorque);
    }

    [Fact]
    public void Nodes_follow_the_hierarchy_skip_switched_off_branches_and_wrap_to_the_first_after_the_last()
    {
        var scene = new CityScene();
        var (car, route) = Car(scene, new Vector3(0, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, 0));
        // A child of Node0 has to come straight after it and before Node1, which tells a
        // depth-first walk from one that takes level by level.
        var nested = scene.World.CreateObject("Node0a", route.GetChild(0));
        nested.Transform.Position = new Vector3(5, 0, 12);
        var hidden = scene.World.CreateObject("Hidden", route.GetChild(1));
        hidden.SetActive(false);
        // This child is not switched off itself; it must be left out because its parent is.
        scene.World.CreateObject("HiddenChild", hidden.Transform);

        scene.World.Step(PhysicsStep);
        Assert.Equal(["Node0", "Node0a", "Node1", "Node2"], car.nodes.ConvertAll(n => n.Object.Name));

        var visited = new List<int> { car.currentNode };
        for (int lap = 0; lap < 6; lap++)
        {
            // Sets the car down 0.3 m from its current node, near enough to count as reached, so
            // each step moves on by exactly one. Six moves over four nodes show the wrap to 0.
            car.Transform.Position = car.nodes[car.currentNode].Position + new Vector3(0.3f, 0, 0);
            scene.World.Step(PhysicsStep);
            visited.Add(car.currentNode);
        }
        Assert.Equal([0, 1, 2, 3, 0, 1, 2], visited);
    }

    [Theory]
    [InlineData(60, -3f)]
    [InlineData(30, -1.5f)]
    public void The_pivot_turns_a_twentieth_of_a_degree_every_frame_whatever_the_frame_rate(int framesPerSecond, float degreesPerSecond)
    {
        var scene = new CityScene();
        var pivot = scene.World.CreateObject("PlanePivot");
        pivot.Transform.Rotation = MathUtil.Euler(0, 30, 0);
        pivot.AddComponent<plane_rotate>();
        var plane = scene.World.CreateObject("Plane", pivot.Transform);
        plane.Transform.LocalPosition = new Vector3(0, 0, 200);
        // One step before the angle is read, so the measurement starts from a pivot already in
        // motion.
        scene.Step();
        float start = pivot.Transform.EulerAngles.Y;

        // Runs one second at either rate: 60 frames of 0.05 degrees make 3, and 30 make 1.5, so
        // the turn goes by frames and not by time.
        for (int i = 0; i < framesPerSecond; i++) scene.World.Step(1f / framesPerSecond);

        // WrapSigned keeps a difference across 0 small, so going from 1 to 359 degrees would read
        // as -2 and not 358.
        Assert.Equal(degreesPerSecond, MathUtil.WrapSigned(pivot.Transform.EulerAngles.Y - start), 2);
        Assert.Equal(200f, Vector3.Distance(pivot.Transform.Position, plane.Transform.Position), 3);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_route_draws_a_closed_line_through_its_nodes_and_a_sphere_round_each(int count)
    {
        var scene = new CityScene();
        var points = new[] { new Vector3(1, 0, 1), new Vector3(9, 0, 1), new Vector3(9, 0, 9) }[..count];
        var (_, route) = Car(scene, points);
        route.Object.AddComponent(new path { line_color = Color.Yellow });
        var draw = scene.World.DebugDraw;

        // Published by the route's start step, without anyone asking.
        scene.Step();

        Assert.Equal(count, draw.Lines.Count);
        Assert.Equal(count, draw.Spheres.Count);
        for (int i = 0; i < count; i++)
        {
            // Each line runs from the node before, and the first from the last node, which closes
            // the loop. A single node has none before it, so its line starts at the world origin;
            // with no nodes the loop body does not run.
            Vector3 from = i > 0 ? points[i - 1] : count > 1 ? points[^1] : Vector3.Zero;
            Assert.Equal(new DebugLine(from, points[i], Color.Yellow), draw.Lines[i]);
            Assert.Equal(new DebugSphere(points[i], 0.3f, Color.Yellow), draw.Spheres[i]);
        }
    }
}
