namespace Longshot.Game;

/// <summary>Hands the player's scope sensitivity to the first-person controller every frame, so a change in the pause options counts at once.</summary>
public sealed class ScopeLook : Behaviour
{
    public DesktopSettings settings = null!;
    private FirstPersonMotor? _motor;

    protected override void OnCreate() => _motor = GetComponent<FirstPersonMotor>();

    protected override void OnFrame()
    {
        if (_motor != null) _motor.ScopeLookFactor = settings.ScopeSensitivity;
    }
}
