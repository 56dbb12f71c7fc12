namespace Longshot.Game;

/// <summary>
/// Turns a wheel's mesh with its wheel collider: it rolls at the collider's revolutions per minute and, on a
/// steering wheel, turns with its steering angle. Purely for the look; the collider does the driving.
/// </summary>
public sealed class WheelSpin : Behaviour
{
    private const float DegreesPerRevolution = 360f;
    private const float SecondsPerMinute = 60f;

    /// <summary>The collider whose turning this mesh shows.</summary>
    public WheelCollider? wheel;

    /// <summary>Shows the collider's steering angle too.</summary>
    public bool steers;

    private float _roll;

    protected override void OnFrame()
    {
        if (wheel == null) return;
        _roll = MathUtil.Wrap360(_roll + wheel.Rpm / SecondsPerMinute * DegreesPerRevolution * World.Time.DeltaTime);
        Transform.LocalRotation = MathUtil.Euler(_roll, steers ? wheel.SteerAngle : 0f, 0f);
    }
}
