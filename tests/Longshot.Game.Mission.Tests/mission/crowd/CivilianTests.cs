/*
 * Steps a CityScene frame by frame and checks how a civilian_vontroller walks, idles, panics and
 * dies, reading its animator state and position. A test gives each civilian a route and mode
 * flags, runs some frames, then calls Shoot and measures when the states change. The panic hangs
 * on the static Gun.fired, which the civilians of a scene share, so one civilian's timer ends it
 * for the others as well.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class CivilianTests
{
    /// <summary>
    /// Listed in visiting order, since waypoints are followed by index. A walker placed at (0, 0,
    /// 1) has 7 units of straight edge ahead of it to corner 0.
    /// </summary>
    private static readonly Vector3[] Square =
    [
        new(0, 0, 8), new(8, 0, 8), new(8, 0, 0), new(0, 0, 0),
    ];

    private static string? State(civilian_vontroller civilian) => civilian.GetComponent<Animator>()!.CurrentState;

    /// <summary>
    /// Walk wins when walk and idle are both set, run alone leaves the civilian without a state,
    /// and with no route none of the flags tried here has any effect, even in the panic.
    /// </summary>
    [Theory]
    // walk, idle, run, has a route -> state when calm, moves when calm, state while the shot is heard
    [InlineData(true, false, false, true, "walk", true, "run")]
    [InlineData(false, true, false, true, "idle", false, "run")]
    [InlineData(true, true, false, true, "walk", true, "run")]
    [InlineData(false, false, true, true, "none", false, "none")]
    [InlineData(false, false, false, true, "none", false, "none")]
    [InlineData(true, false, false, false, "none", false, "none")]
    [InlineData(false, true, false, false, "none", false, "none")]
    public void Mode_flags_choose_what_a_civilian_does_calm_and_panicking(
        bool walk, bool idle, bool run, bool hasRoute, string calm, bool movesWhenCalm, string panicking)
    {
        var scene = new CityScene();
        var route = hasRoute ? scene.Route(Square) : [];
        var civilian = scene.Civilian(new Vector3(0, 0, 1), route, c => { c.walk_bool = walk; c.idle_bool = idle; c.run_bool = run; });
        scene.Step(2);
        Vector3 before = civilian.Transform.Position;

        scene.StepSeconds(0.5f);

        Assert.Equal(calm, State(civilian));
        // Half a second must cover more than 0.5 units, so a walker has to average over 1 unit per
        // second, while a stander stays at zero.
        Assert.Equal(movesWhenCalm, Vector3.Distance(before, civilian.Transform.Position) > 0.5f);

        scene.Shoot();
        // The run begins about 1 s after the shot and lasts about 3 s, so 1.5 s lands inside the
        // panic.
        scene.StepSeconds(1.5f);
        Assert.Equal(panicking, State(civilian));
    }

    [Fact]
    public void A_calm_walker_loops_its_route_at_walking_speed()
    {
        var scene = new CityScene();
        var civilian = scene.Civilian(new Vector3(0, 0, 4), scene.Route(Square), c => c.walk_bool = true);
        scene.Step(2);

        var visited = new List<int>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            Vector3 before = civilian.Transform.Position;
            scene.Step();
            // Checked on each frame, including those that reach a corner, so a step lost or cut
            // short at a turn would fail.
            Assert.Equal(civilian.walk_speed * CityScene.Frame, Vector3.Distance(before, civilian.Transform.Position), 4);
            // Only changes of waypoint are recorded, not one entry per frame.
            if (visited.Count == 0 || visited[^1] != civilian.current_waypoint) visited.Add(civilian.current_waypoint);
        }

        // Start at 0, then every waypoint in order, back to 0 and round again.
        Assert.True(visited.Count >= 6, string.Join(",", visited));
        // The list must read 0, 1, 2, 3, 0, 1. From (0, 0, 4) those five changes come after about
        // 4, 12, 20, 28 and 36 units of walking.
        for (int i = 0; i < visited.Count; i++) Assert.Equal(i % Square.Length, visited[i]);
    }

    [Fact]
    public void A_shot_makes_every_routed_civilian_run_a_second_later_and_the_first_timer_calms_them_all_three_seconds_on()
    {
        var scene = new CityScene();
        var walker = scene.Civilian(new Vector3(0, 0, 1), scene.Route(Square), c => c.walk_bool = true);
        var stander = scene.Civilian(new Vector3(8, 0, 1), scene.Route(new Vector3(8, 0, 8), new Vector3(0, 0, 8)), c => c.idle_bool = true);
        var late = scene.Civilian(new Vector3(1, 0, 0), scene.Route(Square[3], Square[0]), c => c.walk_bool = true);
        scene.StepSeconds(1f);
        Vector3 standingAt = stander.Transform.Position;

        float shot = scene.Time;
        scene.Shoot();
        float running = scene.TimeWhen(() => State(walker) == "run");

        // The run may not start early, but may be up to three frames late, because states change
        // only on a frame step.
        Assert.InRange(running - shot, 1f, 1f + 3 * CityScene.Frame);
        Assert.Equal("run", State(stander));
        Assert.Equal("run", State(late));
        Vector3 from = stander.Transform.Position;
        scene.Step();
        Assert.Equal(stander.run_speed * CityScene.Frame, Vector3.Distance(from, stander.Transform.Position), 4);
        Assert.NotEqual(standingAt, stander.Transform.Position);

        float lowered = scene.TimeWhen(() => !Gun.fired);
        // Counted from the start of the run, not from the shot, so the flag falls about 4 s after
        // Shoot.
        Assert.InRange(lowered - running, 3f - 2 * CityScene.Frame, 3f + 2 * CityScene.Frame);

        scene.Step(2);
        Assert.Equal("walk", State(walker));
        Assert.Equal("walk", State(late));
        Assert.Equal("idle", State(stander));

        // The stander stays where its run ended; later timers only lower the flag again.
        Vector3 ranTo = stander.Transform.Position;
        scene.StepSeconds(5f);
        Assert.Equal(ranTo, stander.Transform.Position);
        // Rules out a stander that passes the check above only because it never ran or went back
        // to its place.
        Assert.NotEqual(standingAt, ranTo);
        Assert.Equal("idle", State(stander));
        Assert.False(Gun.fired);
    }

    [Fact]
    public void A_civilian_hit_while_running_stops_where_it_is_and_stays_dead()
    {
        var scene = new CityScene();
        var civilian = scene.Civilian(new Vector3(0, 0, 1), scene.Route(Square), c => c.walk_bool = true);
        scene.Step(2);
        scene.Shoot();
        scene.TimeWhen(() => State(civilian) == "run");
        scene.StepSeconds(0.5f);

        var receiver = civilian.GetComponent<kill_civilian>()!;
        receiver.civilian_killed = true;
        scene.Step();
        // Taken after a single step, so the civilian must already be at rest on the first frame
        // after the hit, while the animator gets a second frame to show the death.
        Vector3 fellAt = civilian.Transform.Position;
        scene.Step();
        Assert.Equal("death", State(civilian));

        // A second hit, and the end of the panic, change nothing.
        receiver.civilian_killed = true;
        // The run started half a second before the hit, so 6 s outlasts the 3 s timer.
        scene.StepSeconds(6f);
        Assert.False(Gun.fired);
        Assert.Equal(fellAt, civilian.Transform.Position);
        Assert.Equal("death", State(civilian));
    }
}
