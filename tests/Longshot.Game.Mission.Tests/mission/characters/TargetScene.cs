using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A world with one target character (animator, body receiver, capsule and body on the root, head
/// receiver on the head) and a route of waypoint objects, stepped in exact 1/60 s frames.
/// </summary>
internal sealed class TargetScene : WorldHarness
{
    public TargetScene() : base(new WorldOptions { Seed = 3 })
    {
    }

    public SceneObject Character { get; private set; } = null!;
    public SceneObject[] Route { get; private set; } = [];
    public Animator Animator => Character.GetComponent<Animator>()!;
    public target_kill Body => Character.GetComponent<target_kill>()!;
    public target_kill_head Head { get; private set; } = null!;

    /// <summary>Builds the character at <paramref name="start"/> facing the first waypoint, and a route through the points.</summary>
    public T Add<T>(Vector3 start, Vector3[] route, Action<T>? setUp = null, int[]? stops = null) where T : Behaviour, new()
    {
        using (World.BeginBuild())
        {
            Route = new SceneObject[route.Length];
            for (int i = 0; i < route.Length; i++)
            {
                Route[i] = World.CreateObject("Waypoint" + i);
                Route[i].Transform.Position = route[i];
                if (stops != null && Array.IndexOf(stops, i) >= 0) Route[i].AddComponent(new WayPoint { stopHere = true });
            }

            Character = World.CreateObject("Target");
            Character.Tag = "npc";
            Character.Transform.Position = start;
            if (route.Length > 0) Character.Transform.Rotation = MathUtil.LookRotation(route[0] - start);
            var animator = Character.AddComponent<Animator>();
            foreach (string state in new[] { "idle", "walk", "run", "death" })
            {
                animator.AddState(state, null);
                animator.AddTrigger(state, state);
            }
            animator.DefaultState = "idle";
            Character.AddComponent(new CapsuleCollider { Height = 1.8f, Radius = 0.3f });
            Character.AddComponent(new Body { UseGravity = false, Constraints = BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ });
            Character.AddComponent<target_kill>();
            var head = World.CreateObject("Head", Character.Transform);
            head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            head.AddComponent(new SphereCollider { Radius = 0.15f });
            Head = head.AddComponent<target_kill_head>();

            var behaviour = new T();
            setUp?.Invoke(behaviour);
            Character.AddComponent(behaviour);
            if (behaviour is target_controller controller)
            {
                controller.wayPoints = Route;
                controller.my_self_killed_head = Head;
            }
            if (behaviour is walk_target walker) walker.wayPoints = Route;
            return behaviour;
        }
    }

    /// <summary>Steps until the condition holds, for at most two minutes; returns the frames it took.</summary>
    public int StepUntil(Func<bool> condition) => StepUntil(condition, 120f);

    public Vector3 Position => Character.Transform.Position;

    public float DistanceTo(int waypoint) => Vector3.Distance(Position, Route[waypoint].Transform.Position);

    public void HitBody() => Body.target_killed = true;
}
