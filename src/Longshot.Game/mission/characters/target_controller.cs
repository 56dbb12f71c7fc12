using System.Collections;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A marked target that stands for its first 10 s, then patrols its route in a loop, and runs
/// towards the end of its route once the shot has been heard (<see cref="Gun.npc_action"/>).
/// 2 s after it first stands idle it switches on its <see cref="TargetPoint"/> marker.
/// The body receiver kills it; the head receiver alone kills only a target without a route.
/// </summary>
public sealed class target_controller : Behaviour, IMarkedTarget
{
    SceneObject[] IMarkedTarget.Route { get => wayPoints; set => wayPoints = value; }
    int IMarkedTarget.Waypoint { get => current_waypoint; set => current_waypoint = value; }
    bool IMarkedTarget.IsDead => fire_;

    private const float StartWaitSeconds = 10f;
    private const float MarkerDelaySeconds = 2f;
    private const string StartTimer = "fire_fals";

    /// <summary>Switched on 2 s after the target first stands idle.</summary>
    public SceneObject? TargetPoint;

    /// <summary>The target patrols; the start timer sets it after 10 s.</summary>
    public bool walk_bool;

    /// <summary>The route: the world positions of these objects, in order.</summary>
    public SceneObject[] wayPoints = [];

    /// <summary>Index of the waypoint being approached.</summary>
    public int current_waypoint;

    public float rotSpeed = 1f;
    public float walk_speed = 2f;
    public float run_speed = 2f;

    /// <summary>How long it stands frozen at the alarm before it runs.</summary>
    public AlarmStartle startle;

    public bool IsStartled => Gun.npc_action && !startle.Running;

    /// <summary>Arrival radius around a waypoint; fixed.</summary>
    internal const float accuracyWP = 1f;

    /// <summary>The body receiver on the target's own object; found at start.</summary>
    internal target_kill? my_self_killed;

    /// <summary>The head receiver; set in the scene.</summary>
    public target_kill_head? my_self_killed_head;

    /// <summary>The animator on the target's own object; found at start.</summary>
    internal Animator? anim;

    /// <summary>The death has been played.</summary>
    internal bool fire_;

    /// <summary>The marker timer has been started.</summary>
    internal bool spawnOnce;

    /// <summary>Last steering direction.</summary>
    internal Vector3 directions;

    protected override void OnStart()
    {
        fire_ = false;
        Gun.npc_action = false;
        anim = GetComponent<Animator>();
        my_self_killed = GetComponent<target_kill>();
        Run(fire_fals(), StartTimer);
    }

    protected override void OnFrame()
    {
        bool hit = my_self_killed != null && my_self_killed.target_killed;
        bool routed = wayPoints.Length > 0;
        if (routed && walk_bool && !hit)
        {
            if (Gun.npc_action) flee_step();
            else walk_step();
            return;
        }
        if (routed && !walk_bool && !hit)
        {
            if (Gun.npc_action)
            {
                Stop(StartTimer);
                flee_step();
            }
            else
            {
                idle_step();
            }
            return;
        }
        if (fire_) return;
        bool headHit = my_self_killed_head != null && my_self_killed_head.head_shoot;
        if (!hit && !headHit) return;
        Die();
    }

    private void Die()
    {
        if (my_self_killed != null)
        {
            var capsule = my_self_killed.GetComponent<CapsuleCollider>();
            if (capsule != null) capsule.Enabled = false;
            var body = my_self_killed.GetComponent<Body>();
            // Free on every axis: the body may now move and turn as it falls.
            if (body != null) body.Constraints = BodyConstraints.None;
        }
        World.Log.Write("dead");
        fire_ = true;
        anim?.SetTrigger(CharacterTriggers.death);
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
        CharacterSteering.LoopStep(Transform, wayPoints, ref current_waypoint, Gait(walk_speed), ref directions);
    }

    private void idle_step()
    {
        anim?.SetTrigger(CharacterTriggers.idle);
        if (!spawnOnce) Run(SpwanTargetPoint(), nameof(SpwanTargetPoint));
    }

    private RouteGait Gait(float speed) => new(rotSpeed, speed, accuracyWP, World.Time.DeltaTime);

    private IEnumerator fire_fals()
    {
        yield return Wait.Seconds(StartWaitSeconds);
        walk_bool = true;
    }

    private IEnumerator SpwanTargetPoint()
    {
        spawnOnce = true;
        yield return Wait.Seconds(MarkerDelaySeconds);
        TargetPoint?.SetActive(true);
    }
}
