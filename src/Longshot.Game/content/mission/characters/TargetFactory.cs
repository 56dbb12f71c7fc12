using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Builds a mission's target into its group: the person from the briefing's clothes, its animator,
/// the body receiver, capsule, outline boxes and physics body on the root, the head receiver on the head, the
/// marker above it, the route's waypoint objects and the behaviour its role asks for.
/// </summary>
internal static class TargetFactory
{
    public const string TargetTag = level_faild.CharacterTag;

    /// <summary>How fast targets turn towards their next waypoint; quick enough that a running target never circles one.</summary>
    private const float TurnRate = 3f;

    /// <summary>
    /// The body capsule ends at the shoulders and the head sphere takes the head with its hair and a hat's crown, so
    /// a shot lands on what the player sees there: a head shot on the head, a miss beside it. A head hit is the kill too.
    /// </summary>
    private const float BodyHeight = 1.4f, HeadRadius = 0.15f;

    /// <summary>
    /// Where the capsule's rounded ends fall short of the standing figure (corners of the boxes, in the person's own
    /// metres): the shoes, the hands and arms, the shoulders and their tops, and the collar, hood and neck up to the
    /// head sphere. A shot that strikes any drawn part of the body strikes one of these or the capsule; walking, pushing
    /// and trigger volumes go by the capsule alone, so the outline changes nothing of how a target moves.
    /// </summary>
    private static readonly (Vector3 Min, Vector3 Max)[] BodyOutline =
    [
        (new(-0.22f, 0f, -0.16f), new(0.22f, 0.14f, 0.2f)),
        (new(-0.33f, 0.78f, -0.12f), new(0.33f, 1.2f, 0.12f)),
        (new(-0.29f, 1.2f, -0.16f), new(0.29f, 1.45f, 0.12f)),
        (new(-0.25f, 1.42f, -0.16f), new(0.25f, 1.47f, 0.12f)),
        (new(-0.18f, 1.45f, -0.18f), new(0.18f, 1.56f, 0.12f)),
    ];

    private static readonly Color Shoes = new(0.08f, 0.07f, 0.06f);
    private static readonly Color Hair = new(0.12f, 0.09f, 0.07f);

    /// <param name="markerShows">False keeps the marker's picture hidden (the marker still switches on and reports as before).</param>
    public static SceneObject Build(World world, SceneObject group, MissionPlan plan, Vector3 start, int seed, DesktopSettings? markerSettings = null,
        bool markerShows = true, float startleSeconds = 0f)
    {
        var template = CharacterModel.Build(LookOf(plan.Looks, seed), "Target");
        template.Tag = TargetTag;
        var capsule = template.GetComponent<CapsuleCollider>()!;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        foreach (var (min, max) in BodyOutline)
            template.AddComponent(new BoxCollider { Center = (min + max) * 0.5f, Size = max - min, Solid = false });
        // A target the briefing puts on the phone holds it to his ear while he stands.
        CharacterClips.AddAnimator(template, plan.Looks.Carry.HasFlag(CharacterCarry.Phone) ? CharacterIdle.Phone : CharacterIdle.Stand);
        // Moved by its behaviour, kept out of walls and people by the physics step, never tipped over.
        template.AddComponent(new Body { UseGravity = false, Constraints = BodyConstraints.FreezeRotation });
        template.AddComponent(Effects(new target_kill()));
        var head = template.Transform.Find(CharacterModel.Head)!.Object;
        head.Tag = TargetTag;
        head.GetComponent<SphereCollider>()!.Radius = HeadRadius;
        var headReceiver = (target_kill_head)head.AddComponent(Effects(new target_kill_head()));
        // A patrolling target switches its marker on itself; every other target shows it from the start.
        var marker = TargetMarker.AddTo(template, active: plan.Role != TargetRole.Patrol, markerSettings);
        if (!markerShows) marker.GetComponent<Billboard>()!.Enabled = false;

        var route = Waypoints(world, group, plan);
        template.AddComponent(Flight(world, group, plan, route));
        Vector3 first = route.Length > 0 ? route[plan.First].Transform.Position : start + Vector3.UnitZ;
        Quaternion facing = MathUtil.LookRotation(new Vector3(first.X - start.X, 0f, first.Z - start.Z));
        AddBehaviour(template, plan, route, headReceiver, marker, new AlarmStartle { Seconds = startleSeconds });
        return world.Clone(template, start, facing, group.Transform);
    }

    private static void AddBehaviour(SceneObject target, MissionPlan plan, SceneObject[] route, target_kill_head head, SceneObject marker, AlarmStartle startle)
    {
        if (plan.Role == TargetRole.Patrol)
        {
            target.AddComponent(new target_controller
            {
                wayPoints = route,
                TargetPoint = marker,
                my_self_killed_head = head,
                rotSpeed = TurnRate,
                walk_speed = plan.WalkSpeed,
                run_speed = plan.RunSpeed,
                startle = startle,
            });
            return;
        }
        target.AddComponent(new walk_target
        {
            myState = plan.Role switch
            {
                TargetRole.Pacer => NPCState.idl,
                TargetRole.Walker => NPCState.walk,
                _ => NPCState.run,
            },
            wayPoints = route,
            current_waypoint = plan.First,
            rotSpeed = TurnRate,
            walk_speed = plan.WalkSpeed,
            run_speed = plan.RunSpeed,
            startle = startle,
            waiteTime = plan.Wait,
        });
    }

    /// <summary>How far past the escape point the way out's last waypoint lies: a runner stops at the one before the last.</summary>
    private const float BeyondEscape = 2f;

    private static TargetFlight Flight(World world, SceneObject group, MissionPlan plan, SceneObject[] route)
    {
        var flight = new TargetFlight { loop = route, exitFrom = plan.ExitFrom };
        if (plan.Exit.Length == 0)
        {
            if (plan.Role != TargetRole.Lookout || route.Length < 2)
                throw new ContentException($"the {plan.Role} target at the {plan.Spot} has no way out to flee along");
            return flight;
        }
        if ((uint)plan.ExitFrom >= (uint)route.Length)
            throw new ContentException($"the way out of the {plan.Spot} target leaves from waypoint {plan.ExitFrom}, but its route has {route.Length}");
        var holder = world.CreateObject("Exit", group.Transform);
        Vector3 from = plan.Exit.Length >= 2 ? plan.Exit[^2] : plan.Route[plan.ExitFrom];
        Vector3 last = plan.Exit[^1];
        Vector3 along = last - from;
        along.Y = 0f;
        Vector3 beyond = last + (along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ) * BeyondEscape;
        flight.exit = new SceneObject[plan.Exit.Length + 1];
        for (int i = 0; i < flight.exit.Length; i++)
        {
            flight.exit[i] = world.CreateObject("ExitPoint" + i, holder.Transform);
            flight.exit[i].Transform.Position = i < plan.Exit.Length ? plan.Exit[i] : beyond;
        }
        return flight;
    }

    private static SceneObject[] Waypoints(World world, SceneObject group, MissionPlan plan)
    {
        var holder = world.CreateObject("Route", group.Transform);
        var route = new SceneObject[plan.Route.Length];
        for (int i = 0; i < route.Length; i++)
        {
            route[i] = world.CreateObject("WayPoint" + i, holder.Transform);
            route[i].Transform.Position = plan.Route[i];
            if (Array.IndexOf(plan.Stops, i) >= 0) route[i].AddComponent(new WayPoint { stopHere = true });
        }
        return route;
    }

    private static T Effects<T>(T receiver) where T : HitReceiver
    {
        receiver.ImpactEffect = HitPuff.Template;
        receiver.ImpactLifetime = HitPuff.Lifetime;
        receiver.HitSounds = SoundBank.Strikes(StrikeSurface.Person);
        return receiver;
    }

    /// <summary>The target dressed as the plan says, its skin chosen by <paramref name="seed"/>.</summary>
    internal static CharacterLook LookOf(Suspect suspect, int seed)
    {
        var skins = CharacterColors.SkinTones;
        return new CharacterLook
        {
            Skin = skins[(int)(ArtNoise.Hash(seed, 3, 91) * skins.Length) % skins.Length],
            Hair = Hair,
            Top = suspect.Top,
            Garment = suspect.Garment,
            Trousers = suspect.Trousers,
            Shoes = Shoes,
            Hat = suspect.Hat,
            HatColor = suspect.HatColor,
            Carry = suspect.Carry,
        };
    }
}
