using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Turns planned bystanders into people: the art's low-poly person in everyday clothes, one collider from feet to
/// crown carrying <see cref="kill_civilian"/>, the animator of the characters' clips (seated people sit where
/// others idle) and a <see cref="civilian_vontroller"/> on a route of waypoint objects.
/// </summary>
public static class CityCivilians
{
    public const string BystanderTag = "Untagged";

    // A person is 1.8 m tall, 1.35 m seated; the collider reaches the crown so a head shot is a hit on the person.
    private const float ColliderHeight = 1.8f, SeatedHeight = 1.35f;

    /// <summary>Turn rate of a bystander, as quick as the targets': slower walkers swing wide of tight loops and circle a waypoint.</summary>
    private const float TurnRate = 3f;

    /// <summary>
    /// Builds the people under <paramref name="root"/>, with their routes' waypoints beside them, none dressed like
    /// <paramref name="target"/> (the look its briefing describes).
    /// </summary>
    public static void Build(World world, Transform root, List<CivilianPlan> people, CharacterLook target, int seed)
    {
        var routes = new Dictionary<Vector3[], SceneObject[]>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < people.Count; i++)
        {
            var person = people[i];
            if (!routes.TryGetValue(person.Route, out var waypoints))
            {
                waypoints = Waypoints(world, root, person.Route, routes.Count);
                routes.Add(person.Route, waypoints);
            }
            Person(world, root, person, waypoints, target, seed * 131 + i);
        }
    }

    private static SceneObject[] Waypoints(World world, Transform parent, Vector3[] route, int index)
    {
        var holder = world.CreateObject("Route" + index, parent);
        var waypoints = new SceneObject[route.Length];
        for (int i = 0; i < route.Length; i++)
        {
            waypoints[i] = world.CreateObject("Waypoint" + i, holder.Transform);
            waypoints[i].Transform.Position = route[i];
        }
        return waypoints;
    }

    private static void Person(World world, Transform parent, CivilianPlan person, SceneObject[] waypoints, CharacterLook target, int seed)
    {
        var template = CharacterModel.Build(CharacterLook.Civilian(seed, unlike: target), "Civilian");
        // A bystander, not a target: the failure volumes and the targets' "npc" rules must not count it.
        template.Tag = BystanderTag;
        // One collider for the whole person: the head's own sphere would be a part no receiver answers for.
        var headCollider = template.Transform.Find(CharacterModel.Head)?.Object.GetComponent<SphereCollider>();
        if (headCollider != null) headCollider.Enabled = false;
        bool seated = person.Kind == CivilianKind.Sit;
        var body = template.GetComponent<CapsuleCollider>()!;
        body.Height = seated ? SeatedHeight : ColliderHeight;
        body.Center = new Vector3(0f, body.Height * 0.5f, 0f);
        template.AddComponent<kill_civilian>().HitSounds = SoundBank.Strikes(StrikeSurface.Person);

        // A seated person idles sitting; now and then one standing about is on the phone.
        var idle = seated ? CharacterIdle.Sit : person.Kind == CivilianKind.Stand && seed % 3 == 0 ? CharacterIdle.Phone : CharacterIdle.Stand;
        CharacterClips.AddAnimator(template, idle);

        template.AddComponent(new civilian_vontroller
        {
            walk_bool = person.Kind == CivilianKind.Walk,
            idle_bool = person.Kind != CivilianKind.Walk,
            wayPoints = waypoints,
            current_waypoint = person.FirstWaypoint,
            rotSpeed = TurnRate,
            walk_speed = person.WalkSpeed,
            run_speed = person.RunSpeed,
        });
        world.Clone(template, person.Position, MathUtil.LookRotation(new Vector3(person.Facing.X, 0f, person.Facing.Z)), parent);
    }
}
