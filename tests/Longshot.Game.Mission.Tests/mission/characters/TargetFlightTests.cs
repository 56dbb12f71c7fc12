/*
 * Checks how a walking target on a loop gets away once a shot is heard. Walker puts a
 * TargetFlight, which holds the loop and the way out, beside a walk_target that patrols the same
 * waypoint objects. After the alarm the walker's wayPoints hold the flight path, and the tests
 * compare that list and where the runner ends up.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class TargetFlightTests
{
    /// <summary>A square loop whose way out leaves from its first corner, westwards.</summary>
    private static readonly Vector3[] Loop = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0)];
    /// <summary>
    /// The runner stops by the next-to-last waypoint of its path, so the second point lies beyond
    /// the first and Exit[0] is where it comes to rest.
    /// </summary>
    private static readonly Vector3[] Exit = [new(-12, 0, 0), new(-14, 0, 0)];

    private static (walk_target target, TargetFlight flight) Walker(CityScene scene, Vector3 at, int heading)
    {
        var character = scene.Character("Target", at);
        character.Tag = "npc";
        character.Transform.Rotation = MathUtil.LookRotation(Loop[heading] - at);
        character.AddComponent(new CapsuleCollider { Height = 1.4f, Radius = 0.28f, Center = new Vector3(0, 0.7f, 0) });
        character.AddComponent(new Body { UseGravity = false, Constraints = BodyConstraints.FreezeRotation });
        character.AddComponent<target_kill>();
        // The flight is made first because the walker below takes its loop as its own wayPoints.
        var flight = (TargetFlight)character.AddComponent(new TargetFlight { loop = scene.Route(Loop), exitFrom = 0, exit = scene.Route(Exit) });
        var target = (walk_target)character.AddComponent(new walk_target
        {
            myState = NPCState.walk, wayPoints = flight.loop, current_waypoint = heading, rotSpeed = 3f, walk_speed = 1.5f, run_speed = 3f,
        });
        return (target, flight);
    }

    /// <summary>
    /// In the first row the way on by corners 3 and 0 is 5 + 10 = 15 units, against 25 by going
    /// back. In the second, going on by 2 and 3 would be 25, so it turns back to corner 1 for 15.
    /// In the third, corner 0 is 3 units behind it.
    /// </summary>
    [Theory]
    // where the target is and the corner it walks to → the corners it flees by before the way out
    [InlineData(10f, 5f, 3, new[] { 3, 0 })]
    [InlineData(5f, 10f, 2, new[] { 1, 0 })]
    [InlineData(0f, 3f, 1, new[] { 0 })]
    public void At_the_alarm_a_target_runs_the_shorter_way_round_to_the_exit_and_then_out(float x, float z, int heading, int[] corners)
    {
        var scene = new CityScene();
        var (target, flight) = Walker(scene, new Vector3(x, 0, z), heading);
        scene.Step(2);
        scene.Shoot();
        scene.StepSeconds(1.1f);

        var expected = new List<SceneObject>();
        foreach (int corner in corners) expected.Add(flight.loop[corner]);
        expected.AddRange(flight.exit);
        // Compares the waypoint objects themselves in order: the corners left to run, then the
        // whole way out.
        Assert.Equal(expected, target.wayPoints);
        Assert.Equal(Exit[0], flight.EscapePoint);

        scene.StepSeconds(15f);
        Assert.True(Vector3.Distance(Exit[0], target.Transform.Position) < 1.2f, $"the target stopped at {target.Transform.Position}");
    }

    [Fact]
    public void A_fleeing_target_runs_through_bystanders_standing_in_its_way()
    {
        var scene = new CityScene();
        var (target, _) = Walker(scene, new Vector3(0f, 0f, 3f), 1);
        // Two people standing side by side on the way out: solid colliders the physics would pin the runner against.
        foreach (float side in new[] { -0.35f, 0.35f })
        {
            var bystander = scene.World.CreateObject("Bystander");
            // With centres 0.7 apart and radii of 0.3, the gap between the two is 0.1, far less
            // than the runner's width of 0.56. It can arrive just by passing through them.
            bystander.Transform.Position = new Vector3(-6f, 0f, side);
            bystander.AddComponent(new CapsuleCollider { Height = 1.8f, Radius = 0.3f, Center = new Vector3(0, 0.9f, 0) });
        }
        scene.Step(2);
        scene.Shoot();
        scene.StepSeconds(12f);

        Assert.True(Vector3.Distance(Exit[0], target.Transform.Position) < 1.2f, $"the target stopped at {target.Transform.Position}");
    }
}
