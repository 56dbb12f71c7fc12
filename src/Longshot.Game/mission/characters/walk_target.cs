using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A marked target driven by its state <see cref="myState"/>: it walks its route in a loop,
/// stands for <see cref="waiteTime"/> at waypoints marked as stops, and runs towards the end of
/// its route once the shot has been heard (<see cref="Gun.npc_action"/>). Its body receiver kills it.
/// </summary>
public sealed class walk_target : Behaviour, IMarkedTarget
{
    SceneObject[] IMarkedTarget.Route { get => wayPoints; set => wayPoints = value; }
    int IMarkedTarget.Waypoint { get => current_waypoint; set => current_waypoint = value; }
    bool IMarkedTarget.IsDead => fire_;

    private const float ResumeGuardSeconds = 2f;

    /// <summary>Current state; the scene value is the starting state.</summary>
    public NPCState myState = NPCState.idl;

    /// <summary>The route: the world positions of these objects, in order.</summary>
    public SceneObject[] wayPoints = [];

    /// <summary>Index of the waypoint being approached; the scene value is the starting index.</summary>
    public int current_waypoint;

    /// <summary>Turn rate factor; kept per object but left at its default by the scenes.</summary>
    public float rotSpeed = 1f;

    public float walk_speed = 1.5f;
    public float run_speed = 2.5f;

    /// <summary>How long it stands frozen at the alarm before it runs.</summary>
    public AlarmStartle startle;

    public bool IsStartled => Gun.npc_action && !startle.Running;

    /// <summary>Arrival radius around a waypoint; fixed.</summary>
    internal const float accuracyWP = 1f;

    /// <summary>Seconds the target stands at a stop waypoint.</summary>
    public float waiteTime = 10f;

    /// <summary>The body receiver on the target's own object; found at start.</summary>
    internal target_kill? my_self_killed;

    /// <summary>The animator on the target's own object; found at start.</summary>
    internal Animator? anim;

    /// <summary>The death has been played.</summary>
    internal bool fire_;

    /// <summary>A stop delay is under way.</summary>
    internal bool calOnce;

    /// <summary>Last measured distance to the waypoint being approached.</summary>
    internal float dist;

    /// <summary>Last steering direction.</summary>
    internal Vector3 directions;

    protected override void OnStart()
    {
        fire_ = false;
        Gun.npc_action = false;
        anim = GetComponent<Animator>();
        my_self_killed = GetComponent<target_kill>();
        if (myState == NPCState.idl) StartStopDelay();
    }

    protected override void OnFrame()
    {
        bool hit = my_self_killed != null && my_self_killed.target_killed;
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
        fire_ = true;
        anim?.SetTrigger(CharacterTriggers.death);
        if (body != null) body.UseGravity = true;
    }

    private void flee_step()
    {
        if (startle.Holds(World, Transform, World.Time.DeltaTime)) idle_step();
        else run_step();
    }

    private void run_step()
    {
        if (!CharacterSteering.RunStep(Transform, anim, wayPoints, ref current_waypoint, Gait(run_speed), ref directions)) idle_step();
    }

    private void walk_step()
    {
        if (current_waypoint >= wayPoints.Length)
        {
            idle_step();
            return;
        }
        anim?.SetTrigger(CharacterTriggers.walk);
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

    private void idle_step() => anim?.SetTrigger(CharacterTriggers.idle);

    private RouteGait Gait(float speed) => new(rotSpeed, speed, accuracyWP, World.Time.DeltaTime);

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
