using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// What the two marked targets share: the route and its gaits, the receivers found at start, the death played
/// once, and the steps that run to the route's end or walk it. <see cref="target_controller"/> and
/// <see cref="walk_target"/> decide when each step runs.
/// </summary>
public abstract class RouteTarget : Behaviour, IMarkedTarget
{
    SceneObject[] IMarkedTarget.Route { get => wayPoints; set => wayPoints = value; }
    int IMarkedTarget.Waypoint { get => current_waypoint; set => current_waypoint = value; }
    bool IMarkedTarget.IsDead => fire_;
    bool IMarkedTarget.IsStartled => Gun.npc_action && !startle.Running;

    protected RouteTarget(float walkSpeed, float runSpeed)
    {
        walk_speed = walkSpeed;
        run_speed = runSpeed;
    }

    /// <summary>The route: the world positions of these objects, in order.</summary>
    public SceneObject[] wayPoints = [];

    /// <summary>Index of the waypoint being approached; the scene value is the starting index.</summary>
    public int current_waypoint;

    /// <summary>Turn rate factor; kept per object but left at its default by the scenes.</summary>
    public float rotSpeed = 1f;

    public float walk_speed;
    public float run_speed;

    /// <summary>How long it stands frozen at the alarm before it runs (none unless the difficulty asks).</summary>
    public AlarmStartle startle;

    /// <summary>Arrival radius around a waypoint; fixed.</summary>
    internal const float accuracyWP = 1f;

    /// <summary>The body receiver on the target's own object; found at start.</summary>
    internal target_kill? my_self_killed;

    /// <summary>The animator on the target's own object; found at start.</summary>
    internal Animator? anim;

    /// <summary>The death has been played.</summary>
    internal bool fire_;

    /// <summary>Last steering direction.</summary>
    internal Vector3 directions;

    /// <summary>The body receiver has been hit.</summary>
    protected bool BodyHit => my_self_killed != null && my_self_killed.target_killed;

    protected override void OnStart()
    {
        fire_ = false;
        Gun.npc_action = false;
        anim = GetComponent<Animator>();
        my_self_killed = GetComponent<target_kill>();
    }

    /// <summary>Plays the death; the caller has already settled the body.</summary>
    protected void PlayDeath()
    {
        fire_ = true;
        anim?.SetTrigger(CharacterTriggers.death);
    }

    /// <summary>After the alarm: stands startled while the startle holds, then runs.</summary>
    protected void flee_step()
    {
        if (startle.Holds(World, Transform, World.Time.DeltaTime)) idle_step();
        else run_step();
    }

    /// <summary>Runs towards the route's end; stands once there.</summary>
    protected void run_step()
    {
        if (!CharacterSteering.RunStep(Transform, anim, wayPoints, ref current_waypoint, Gait(run_speed), ref directions)) idle_step();
    }

    /// <summary>Walks the route; stands once past its last waypoint.</summary>
    protected void walk_step()
    {
        if (current_waypoint >= wayPoints.Length)
        {
            idle_step();
            return;
        }
        anim?.SetTrigger(CharacterTriggers.walk);
        WalkTowardWaypoint();
    }

    /// <summary>One walking step towards the current waypoint, moving on around the loop on arrival.</summary>
    protected virtual void WalkTowardWaypoint() =>
        CharacterSteering.LoopStep(Transform, wayPoints, ref current_waypoint, Gait(walk_speed), ref directions);

    protected abstract void idle_step();

    protected RouteGait Gait(float speed) => new(rotSpeed, speed, accuracyWP, World.Time.DeltaTime);
}
