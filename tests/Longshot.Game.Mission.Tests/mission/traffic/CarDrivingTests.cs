/*
 * Drives one car of each listed shape round a rounded lane loop for ninety seconds on flat ground.
 * Every frame it samples the node the car heads for, its speed, its tilt and its distance from the
 * lane, then judges laps, top speed and straying from the totals.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class CarDrivingTests
{
    /// <summary>
    /// Takes the smallest distance to any segment; the modulo joins the last node to the first, so
    /// the closing stretch counts as lane too.
    /// </summary>
    private static float OffRoute(Vector3[] nodes, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < nodes.Length; i++) best = MathF.Min(best, MathUtil.DistanceToSegment(p, nodes[i], nodes[(i + 1) % nodes.Length]));
        return best;
    }

    [Theory]
    [InlineData(CarShape.Sedan, 28f)]
    [InlineData(CarShape.Van, 25f)]
    [InlineData(CarShape.Hatchback, 30f)]
    public void A_car_drives_laps_of_its_rounded_lane_loop_upright_and_in_its_lane(CarShape shape, float maxSpeed)
    {
        var scene = new CityScene();
        var world = scene.World;
        var ground = world.CreateObject("Ground");
        // The box is 1 m thick, so centring it at -0.5 puts its top at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        var group = world.CreateObject("Traffic");
        var lane = LaneCorners.Round(RoadGrid.Loop(14, -70, 70, -10), CityTraffic.CornerRadius, CityTraffic.CornerSpacing);
        var route = TrafficRoute.Build(world, group.Transform, new CityRoute("loop", CityRouteKind.Traffic, lane), Color.Yellow);
        var car = TrafficCar.Build(world, group.Transform, shape, Color.Red, route, 0, maxSpeed);

        int passes = 0, last = car.currentNode;
        float worst = 0f, top = 0f;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            scene.Step();
            if (car.currentNode != last)
            {
                passes++;
                last = car.currentNode;
            }
            top = MathF.Max(top, car.currenspeed);
            worst = MathF.Max(worst, OffRoute(lane, car.Transform.Position));
            // Up.Y is the cosine of the tilt, so 0.95 allows about 18 degrees.
            Assert.True(car.Transform.Up.Y > 0.95f, $"tipped at {scene.Time:F1} s");
        }

        Assert.True(passes >= 2 * lane.Length, $"{passes} nodes passed, a lap is {lane.Length}");
        // A sedan limited to 28 must reach 26 and may overshoot to 32.
        Assert.InRange(top, maxSpeed - 2f, maxSpeed + 4f);
        Assert.True(worst < 1f, $"strayed {worst:F2} m from the lane");
    }
}
