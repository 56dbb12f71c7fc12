using System.Numerics;

namespace Longshot.Game.Tests;

/// <summary>
/// A world for the city's characters and vehicles, stepped in exact 1/60 s frames, with a bare rifle whose fire
/// command raises the shot flags one second later, as in a mission.
/// </summary>
internal sealed class CityScene : WorldHarness
{
    public CityScene(int seed = 7) : base(new WorldOptions { Seed = seed })
    {
        var rifle = World.CreateObject("Rifle");
        Rifle = (Gun)rifle.AddComponent(new Gun { Active = false });
    }

    public Gun Rifle { get; }

    /// <summary>A fire command; the rifle raises <see cref="Gun.fired"/> one second later.</summary>
    public void Shoot() => Rifle.Shoot();

    public SceneObject[] Route(params Vector3[] points)
    {
        var route = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            route[i] = World.CreateObject("Waypoint" + i);
            route[i].Transform.Position = points[i];
        }
        return route;
    }

    /// <summary>A character with an animator of the four movement states, starting in "none" so untouched ones show.</summary>
    public SceneObject Character(string name, Vector3 position)
    {
        var character = World.CreateObject(name);
        character.Transform.Position = position;
        var animator = character.AddComponent<Animator>();
        animator.AddState("none", null);
        foreach (string state in new[] { "idle", "walk", "run", "death" })
        {
            animator.AddState(state, null);
            animator.AddTrigger(state, state);
        }
        animator.DefaultState = "none";
        return character;
    }

    public civilian_vontroller Civilian(Vector3 position, SceneObject[] route, Action<civilian_vontroller> setUp)
    {
        var character = Character("Civilian", position);
        if (route.Length > 0) character.Transform.Rotation = MathUtil.LookRotation(route[0].Transform.Position - position);
        character.AddComponent(new CapsuleCollider { Height = 1.8f, Radius = 0.3f });
        character.AddComponent<kill_civilian>();
        var civilian = new civilian_vontroller { wayPoints = route };
        setUp(civilian);
        character.AddComponent(civilian);
        return civilian;
    }

    /// <summary>Steps until the condition holds, for at most a minute; returns the game time then.</summary>
    public float TimeWhen(Func<bool> condition, float limitSeconds = 60f, string because = "the condition never held")
    {
        StepUntil(condition, limitSeconds, because);
        return Time;
    }
}
