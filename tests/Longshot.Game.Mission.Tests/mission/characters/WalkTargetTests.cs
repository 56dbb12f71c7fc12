/*
 * Exercises walk_target on a straight line of waypoints: its waits at stops, its flight after a
 * shot, and its death. Walking builds a TargetScene with chosen stops; the tests then step it
 * until myState changes, or for a set time. myState and the animator are checked separately,
 * because they can differ: a fleeing target may still be in idl, and one that has finished fleeing
 * may still be in walk.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public sealed class WalkTargetTests
{
    private static readonly Vector3[] Line = [new(0, 0, 5), new(0, 0, 10), new(0, 0, 15), new(0, 0, 20)];

    /// <summary>
    /// stops holds indices into Line; TargetScene.Add marks those waypoints with stopHere. The
    /// state and the wait are set before the component joins the character.
    /// </summary>
    private static (TargetScene scene, walk_target target) Walking(int[] stops, float wait = 3f)
    {
        var scene = new TargetScene();
        var target = scene.Add<walk_target>(Vector3.Zero, Line, t =>
        {
            t.myState = NPCState.walk;
            t.waiteTime = wait;
        }, stops);
        return (scene, target);
    }

    [Fact]
    public void It_stands_at_a_stop_for_the_wait_plus_one_frame_then_walks_to_the_next_waypoint()
    {
        var (scene, target) = Walking([1], wait: 3f);
        // A count above zero shows that the target was not idle from the outset but walked to its
        // stop.
        Assert.True(scene.StepUntil(() => target.myState == NPCState.idl) > 0);
        // The index moves on at arrival: standing at stop 1, the target already aims for waypoint
        // 2.
        Assert.Equal(2, target.current_waypoint);
        Assert.Single(scene.World.Log.Lines, l => l.StartsWith("IDle = "));
        var standing = scene.Position;

        int frames = scene.StepUntil(() => target.myState == NPCState.walk);

        // 3 s at 60 frames a second is 180, and one more frame passes before the state changes,
        // 181 in all.
        Assert.Equal(3 * 60 + 1, frames);
        Assert.True(Vector3.Distance(standing, scene.Position) < 0.001f);
        // The state is walk in this frame while the animator still shows idle, so the walking
        // animation is checked after a further second.
        Assert.True(scene.Animator.IsInState("idle"));
        scene.StepSeconds(1f);
        Assert.True(scene.Animator.IsInState("walk"));
        Assert.True(scene.DistanceTo(2) < Vector3.Distance(standing, Line[2]));
    }

    [Fact]
    public void It_starts_idle_when_the_scene_starts_it_idle()
    {
        var scene = new TargetScene();
        // myState is left at its default here, and the target stands and waits as at a stop.
        var target = scene.Add<walk_target>(Vector3.Zero, Line, t => t.waiteTime = 2f);
        scene.Step(); // the start step begins the stop delay

        int frames = scene.StepUntil(() => target.myState == NPCState.walk);

        // 2 * 60 + 1 = 121 frames, not counting the start step taken above.
        Assert.Equal(2 * 60 + 1, frames);
        Assert.Equal(Vector3.Zero, scene.Position);
    }

    [Fact]
    public void With_the_shot_heard_it_runs_past_every_stop_and_stands_near_the_next_to_last_waypoint()
    {
        var (scene, target) = Walking([0, 1, 2]);
        scene.Step(); // the target's start step lowers the flag; the shot comes after it
        Gun.npc_action = true;

        scene.StepSeconds(20f);

        // Standing at the end of the flight changes the animation alone; myState stays walk, and
        // no stop was logged on the way.
        Assert.Equal(NPCState.walk, target.myState);
        Assert.DoesNotContain(scene.World.Log.Lines, l => l.StartsWith("IDle = "));
        Assert.Equal(3, target.current_waypoint);
        Assert.InRange(scene.DistanceTo(2), 0.9f, 1.1f);
        Assert.True(scene.Animator.IsInState("idle"));
    }

    [Fact]
    public void A_target_fleeing_from_a_stop_keeps_running_when_its_stop_delay_would_have_ended()
    {
        var (scene, target) = Walking([0], wait: 2f);
        scene.StepUntil(() => target.myState == NPCState.idl);
        Gun.npc_action = true;

        scene.StepSeconds(5f);

        // Five seconds outlast the 2 s wait. Had the delay still run out, it would have set
        // myState to walk; it stays idl while the target runs.
        Assert.Equal(NPCState.idl, target.myState);
        Assert.True(scene.DistanceTo(0) > 3f);
    }

    [Fact]
    public void A_target_killed_at_a_stop_stays_dead()
    {
        var (scene, target) = Walking([1], wait: 2f);
        scene.StepUntil(() => target.myState == NPCState.idl);
        // The hit comes 0.5 s into the 2 s wait, so the delay would end within the five seconds
        // stepped below; death must outlast it.
        scene.StepSeconds(0.5f);
        scene.HitBody();
        scene.Step(2);
        var fallen = scene.Position;

        Assert.Equal(NPCState.death, target.myState);
        Assert.True(scene.Animator.IsInState("death"));
        // The target lowers the receiver's flag once it has taken the hit, so the later HitBody
        // raises it anew.
        Assert.False(scene.Body.target_killed);
        var body = scene.Character.GetComponent<Longshot.Engine.Body>()!;
        Assert.Equal(Longshot.Engine.BodyConstraints.FreezeAll, body.Constraints);
        Assert.True(body.UseGravity);

        scene.HitBody();
        scene.StepSeconds(5f);
        Assert.Equal(NPCState.death, target.myState);
        Assert.Equal(fallen, scene.Position);
        Assert.True(scene.Animator.IsInState("death"));
    }

    [Fact]
    public void A_starting_waypoint_beyond_the_route_makes_it_stand()
    {
        var scene = new TargetScene();
        var target = scene.Add<walk_target>(Vector3.Zero, Line, t =>
        {
            t.myState = NPCState.walk;
            // Line has four points with indices 0 to 3, so 4 is the first index past its end.
            t.current_waypoint = 4;
        });
        scene.StepSeconds(2f);

        Assert.Equal(Vector3.Zero, scene.Position);
        Assert.True(scene.Animator.IsInState("idle"));
    }
}
