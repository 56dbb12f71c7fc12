using System.Collections;

namespace Longshot.Game;

/// <summary>
/// A marked target that stands for its first 10 s, then patrols its route in a loop, and runs
/// towards the end of its route once the shot has been heard (<see cref="Gun.npc_action"/>).
/// 2 s after it first stands idle it switches on its <see cref="TargetPoint"/> marker.
/// The body receiver kills it; the head receiver alone kills only a target without a route.
/// </summary>
public sealed class target_controller : RouteTarget
{
    private const float StartWaitSeconds = 10f;
    private const float MarkerDelaySeconds = 2f;
    private const string StartTimer = "fire_fals";

    public target_controller() : base(walkSpeed: 2f, runSpeed: 2f) { }

    /// <summary>Switched on 2 s after the target first stands idle.</summary>
    public SceneObject? TargetPoint;

    /// <summary>The target patrols; the start timer sets it after 10 s.</summary>
    public bool walk_bool;

    /// <summary>The head receiver; set in the scene.</summary>
    public target_kill_head? my_self_killed_head;

    /// <summary>The marker timer has been started.</summary>
    internal bool spawnOnce;

    protected override void OnStart()
    {
        base.OnStart();
        Run(fire_fals(), StartTimer);
    }

    protected override void OnFrame()
    {
        bool hit = BodyHit;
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
            // The capsule and the outline round it: a falling body leaves no standing shape behind to be shot.
            var colliders = new List<Collider>();
            my_self_killed.Object.GetComponents(colliders);
            foreach (var collider in colliders) collider.Enabled = false;
            var body = my_self_killed.GetComponent<Body>();
            // Free on every axis: the body may now move and turn as it falls.
            if (body != null) body.Constraints = BodyConstraints.None;
        }
        World.Log.Write("dead");
        PlayDeath();
    }

    protected override void idle_step()
    {
        anim?.SetTrigger(CharacterTriggers.idle);
        if (!spawnOnce) Run(SpwanTargetPoint(), nameof(SpwanTargetPoint));
    }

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
