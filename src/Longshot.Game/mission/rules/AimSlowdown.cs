using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The Recruit's aim aid: in the scope view the look slows as the view nears the target's head, so a drag settles
/// on it rather than past it. It only scales the player's own input; without input the view never moves.
/// </summary>
public sealed class AimSlowdown : Behaviour
{
    /// <summary>Within this many metres of the head, at its distance, the look slows.</summary>
    public const float ZoneMetres = 0.8f;

    /// <summary>The share of the look kept with the view right on the head.</summary>
    public const float Slowest = 0.4f;

    private FirstPersonMotor? _motor;

    protected override void OnCreate() => _motor = GetComponent<FirstPersonMotor>();

    protected override void OnFrame()
    {
        if (_motor == null) return;
        _motor.LookSlowdown = _motor.AimWobble && _motor.ViewCamera != null && TargetAim.HeadPosition(World) is Vector3 head
            ? Factor(_motor.ViewCamera.Transform.Position, _motor.ViewCamera.Transform.Forward, head)
            : 1f;
    }

    /// <summary>The look's factor for a view from <paramref name="eye"/> along <paramref name="forward"/>, with the head at <paramref name="head"/>.</summary>
    public static float Factor(Vector3 eye, Vector3 forward, Vector3 head)
    {
        Vector3 line = head - eye;
        float distance = line.Length();
        if (distance < 1e-3f) return 1f;
        // How far beside the head the view's line passes, at the head's distance.
        float along = Vector3.Dot(line, forward);
        if (along <= 0f) return 1f;
        float off = (line - forward * along).Length();
        return off >= ZoneMetres ? 1f : Slowest + (1f - Slowest) * off / ZoneMetres;
    }
}
