using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// How long a target stands frozen when the alarm reaches it before it runs; none unless a difficulty asks for it.
/// The freeze is a second chance for the shooter, so only the time its head is in the shooter's clear sight counts
/// towards <see cref="Seconds"/>, and a target hidden for longer than a passer-by takes to cross (behind a bystander
/// stuck against it) runs on until it is in sight again, then freezes for what is left; never more than twice the
/// freeze in all. A value type, so each copy of a target keeps its own clock.
/// </summary>
public struct AlarmStartle
{
    /// <summary>Longest the head may be hidden before the frozen target moves on.</summary>
    public const float HiddenSeconds = 0.6f;

    private static readonly RayHit[] Hits = new RayHit[16];

    public float Seconds;
    private float _seen, _stood, _hidden;
    private FirstPersonMotor? _shooter;

    /// <summary>The startle is over (at once when there is none): the target runs.</summary>
    public readonly bool Running => _seen >= Seconds || _stood >= 2f * Seconds;

    /// <summary>True while the target still stands startled this frame; counts <paramref name="deltaTime"/> towards the end.</summary>
    public bool Holds(World world, Transform target, float deltaTime)
    {
        if (Running) return false;
        _stood += deltaTime;
        if (InSight(world, target))
        {
            _seen += deltaTime;
            _hidden = 0f;
        }
        else _hidden += deltaTime;
        return !Running && _hidden <= HiddenSeconds;
    }

    /// <summary>The first thing on the line from the shooter's eye to the target's head is the target.</summary>
    private bool InSight(World world, Transform target)
    {
        if (_shooter == null || _shooter.Object.IsRemoved) _shooter = world.FindFirst<FirstPersonMotor>();
        var eye = _shooter?.ViewCamera?.Transform;
        if (eye == null || TargetAim.HeadPosition(world) is not Vector3 head) return true;
        Vector3 line = head - eye.Position;
        float distance = line.Length();
        if (distance < 1e-3f) return true;
        int count = world.Physics.Raycast(eye.Position, line / distance, distance + 0.5f, Hits);
        for (int i = 0; i < count; i++)
        {
            if (Hits[i].Transform.IsChildOf(eye.Root)) continue;
            return Hits[i].Transform.IsChildOf(target);
        }
        return true;
    }
}
