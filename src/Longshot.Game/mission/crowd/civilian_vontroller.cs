using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// A bystander: walks its route in a loop (<see cref="walk_bool"/>) or stands (<see cref="idle_bool"/>); while the
/// shot is heard (<see cref="Gun.fired"/>) it runs along the same route, and every panicking frame queues a 3 s timer
/// that lowers the flag again, so the first timer to run out calms every civilian. Hit, it plays its death for good.
/// </summary>
public sealed class civilian_vontroller : Behaviour
{
    private const float PanicSeconds = 3f;

    /// <summary>Most panic timers one bystander has waiting at once at <paramref name="framesPerSecond"/>: one a frame while the panic lasts.</summary>
    public static int PendingTimersAtMost(int framesPerSecond) => (int)MathF.Ceiling(PanicSeconds * framesPerSecond) + 1;
    private const string PanicTimer = nameof(fire_fals);

    /// <summary>Walking civilian; wins over the two flags below.</summary>
    public bool walk_bool;

    /// <summary>Standing civilian; applies when <see cref="walk_bool"/> is false.</summary>
    public bool idle_bool;

    /// <summary>Applies when both others are false: the civilian neither moves nor sets a trigger.</summary>
    public bool run_bool;

    /// <summary>The route: the world positions of these objects, in order.</summary>
    public SceneObject[] wayPoints = [];

    /// <summary>Index of the waypoint being approached.</summary>
    public int current_waypoint;

    public float rotSpeed = 1f;
    public float walk_speed = 1.5f;
    public float run_speed = 2.5f;

    /// <summary>Arrival radius around a waypoint; fixed.</summary>
    public float accuracyWP { get; } = 1f;

    /// <summary>The receiver on the civilian's own object.</summary>
    public kill_civilian? my_self_killed;

    /// <summary>The animator on the civilian's own object.</summary>
    public Animator? anim;

    /// <summary>Request to start a panic timer on the next frame.</summary>
    public bool fire_;

    /// <summary>Last steering direction.</summary>
    public Vector3 directions;

    protected override void OnStart()
    {
        anim = GetComponent<Animator>();
        my_self_killed = GetComponent<kill_civilian>();
        PrepareCall(PanicTimer);
    }

    protected override void OnFrame()
    {
        if (fire_)
        {
            // A delayed call by name: resumed in the same phase as a timed sequence, and nothing to allocate per frame.
            CallLater(PanicTimer, PanicSeconds);
            fire_ = false;
        }

        bool hit = my_self_killed != null && my_self_killed.civilian_killed;
        bool route = wayPoints.Length > 0;
        if (route && walk_bool && !hit)
        {
            if (!Gun.fired) walk_step();
            else Panic();
            return;
        }
        if (route && idle_bool && !hit)
        {
            if (!Gun.fired) idle_step();
            else Panic();
            return;
        }
        if (route && run_bool && !hit) return;
        if (hit) anim?.SetTrigger(CharacterTriggers.death);
    }

    private void Panic()
    {
        fire_ = true;
        run_step();
    }

    /// <summary>The end of a panic timer: the shot is forgotten, for every reader of the flag.</summary>
    private void fire_fals() => Gun.fired = false;

    private void walk_step() => RouteStep(CharacterTriggers.walk, walk_speed);

    private void run_step() => RouteStep(CharacterTriggers.run, run_speed);

    private void idle_step() => anim?.SetTrigger(CharacterTriggers.idle);

    // Walking and running loop the route alike; they differ only in trigger and speed.
    private void RouteStep(string trigger, float speed)
    {
        anim?.SetTrigger(trigger);
        if ((uint)current_waypoint >= (uint)wayPoints.Length) current_waypoint = 0;
        CharacterSteering.LoopStep(Transform, wayPoints, ref current_waypoint, new RouteGait(rotSpeed, speed, accuracyWP, World.Time.DeltaTime), ref directions);
    }
}
