using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A marked target driven by its state <see cref="myState"/>: it walks its route in a loop,
/// stands for <see cref="waiteTime"/> at waypoints marked as stops, and runs towards the end of
/// its route once the shot has been heard (<see cref="Gun.npc_action"/>). Its body receiver kills it.
/// </summary>
public sealed class walk_target : RouteTarget
{
    private const float ResumeGuardSeconds = 2f;

    public walk_target() : base(walkSpeed: 1.5f, runSpeed: 2.5f) { }

    /// <summary>Current state; the scene value is the starting state.</summary>
    public NPCState myState = NPCState.idl;

    /// <summary>Seconds the target stands at a stop waypoint.</summary>
    public float waiteTime = 10f;

    /// <summary>A stop delay is under way.</summary>
    internal bool calOnce;

    /// <summary>Last measured distance to the waypoint being approached.</summary>
    internal float dist;

    protected override void OnStart()
    {
        base.OnStart();
        if (myState == NPCState.idl) StartStopDelay();
    }

    protected override void OnFrame()
    {
        bool hit = BodyHit;
        if (myState == NPCState.idl && !hit)
        {
            if (Gun.npc_action)
            {
                flee_step();
                // The pending stop delay must not send a fleeing target back to walking.
                StopAll();
            }
            else
            {
                idle_step();
            }
            return;
        }
        if (myState == NPCState.run && !hit)
        {
            if (Gun.npc_action) flee_step();
            else idle_step();
            return;
        }
        if (myState == NPCState.walk && !hit)
        {
            if (Gun.npc_action) flee_step();
            else walk_step();
            return;
        }
        if (hit && myState != NPCState.death && !fire_) Die();
    }

    private void Die()
    {
        myState = NPCState.death;
        StopAll();
        my_self_killed!.target_killed = false;
        var body = my_self_killed.GetComponent<Body>();
        if (body != null) body.Constraints = BodyConstraints.FreezeAll;
        PlayDeath();
        if (body != null) body.UseGravity = true;
    }

    /// <summary>Stands at a waypoint marked as a stop, unless the shot has been heard.</summary>
    protected override void WalkTowardWaypoint()
    {
        var waypoint = wayPoints[current_waypoint];
        dist = Vector3.Distance(Transform.Position, waypoint.Transform.Position);
        if (dist < accuracyWP && myState == NPCState.walk)
        {
            var mark = waypoint.GetComponent<WayPoint>();
            if (mark != null && mark.stopHere && !Gun.npc_action)
            {
                World.Log.Write("IDle = " + dist.ToString(CultureInfo.InvariantCulture));
                myState = NPCState.idl;
                StartStopDelay();
            }
            current_waypoint = CharacterSteering.NextOnLoop(current_waypoint, wayPoints.Length);
        }
        directions = CharacterSteering.Steer(Transform, wayPoints[current_waypoint].Transform.Position, Gait(walk_speed));
    }

    protected override void idle_step() => anim?.SetTrigger(CharacterTriggers.idle);

    private void StartStopDelay() => Run(IdleStayDelay(), nameof(IdleStayDelay));

    private IEnumerator IdleStayDelay()
    {
        if (!calOnce) yield return null;
        calOnce = true;
        yield return Wait.Seconds(waiteTime);
        myState = NPCState.walk;
        yield return Wait.Seconds(ResumeGuardSeconds);
        calOnce = false;
    }
}
