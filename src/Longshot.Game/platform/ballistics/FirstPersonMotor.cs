using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The first-person controller on the player rig's root. The root turns left and right (yaw); its first child,
/// the pivot, tilts up and down (pitch); the view camera, first child of the pivot, carries the short-lived
/// offsets: the rifle's vertical kick, the camera rotation offset of the bolt and the aim wobble of the scope.
/// Look input is turned into degrees scaled by the camera's field of view, so a drag moves the picture by about
/// the same amount at every magnification. Yaw and pitch are relative to the rig's parent: a rig placed under a
/// turned sniper position looks the way that position faces.
/// </summary>
public sealed class FirstPersonMotor : Behaviour
{
    /// <summary>Degrees turned per unit of look input at a 60 degree field of view.</summary>
    public float LookSpeed = 1.5f;

    /// <summary>Furthest the view tilts up or down, in degrees.</summary>
    public float PitchLimit = 80f;

    /// <summary>How fast the kick and the camera offset die away, per second (exponential).</summary>
    public float KickReturn = 6f;
    public float OffsetReturn = 4f;

    /// <summary>Size of the aim wobble in degrees while breathing normally (breath noise 1).</summary>
    public float WobbleAmplitude = 0.12f;

    /// <summary>How fast the breath noise follows its target, per second.</summary>
    public float BreathEase = 2f;

    /// <summary>Walking speed in units per second along <see cref="MoveDirection"/>.</summary>
    public float MoveSpeed = 2f;

    public Transform? Pivot;
    public Camera? ViewCamera;

    /// <summary>The rifle's own view: an overlay camera that draws only the rifle layer.</summary>
    public Camera? GunCamera;

    /// <summary>
    /// This frame's look input (x right, y up), written by the touch input reader and used up by the frame that
    /// turns it into view: a reader that stops (pause, result screen) leaves no look behind to keep turning.
    /// </summary>
    public Vector2 LookInput;

    /// <summary>Look sensitivity factors, written by the rifle (lower in the scope view).</summary>
    public float SensitivityX = 1f;
    public float SensitivityY = 1f;

    /// <summary>The player's own factor on the look in the scope view, on top of the zoom's slowing (1 leaves it as it is).</summary>
    public float ScopeLookFactor = 1f;

    /// <summary>A factor on the look that an aid may lower for a moment (1 leaves the look as it is); never turns by itself.</summary>
    public float LookSlowdown = 1f;

    /// <summary>On in the scope view: the view drifts with the shooter's breathing.</summary>
    public bool AimWobble;

    /// <summary>Upward kick of the view in degrees; eased back to 0.</summary>
    public float Kick;

    /// <summary>Extra camera rotation in Euler degrees (x, y, z); eased back to 0 in the physics step.</summary>
    public Vector3 CameraOffset;

    /// <summary>Breath noise the wobble eases towards: 1 breathing normally, 0 holding the breath.</summary>
    public float BreathHoldTarget = 1f;

    /// <summary>Move input in the rig's own axes (x sideways, z ahead); zero for a shooter lying still.</summary>
    public Vector3 MoveDirection;

    private float _yaw, _pitch, _prevYaw, _prevPitch, _breath = 1f;
    private Vector3 _lastPosition;

    /// <summary>How fast the rig's body moves, in units per second, measured over the last physics step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Change of the view's pitch (x) and yaw (y) in degrees since the previous frame.</summary>
    public Vector2 ViewDelta { get; private set; }

    public float Yaw => _yaw;
    public float Pitch => _pitch;

    /// <summary>Current breath noise, between 0 and 1 for targets in that range.</summary>
    public float Breath => _breath;

    protected override void OnCreate()
    {
        if (Pivot == null && Transform.ChildCount > 0) Pivot = Transform.GetChild(0);
        if (ViewCamera == null && Pivot != null && Pivot.ChildCount > 0) ViewCamera = Pivot.GetChild(0).Object.GetComponent<Camera>();
        _yaw = _prevYaw = MathUtil.WrapSigned(Transform.LocalEulerAngles.Y);
        _pitch = _prevPitch = Pivot == null ? 0f : MathUtil.WrapSigned(Pivot.LocalEulerAngles.X);
        _lastPosition = Transform.Position;
    }

    /// <summary>Turns the view straight onto a world direction (script aid, placement at a sniper position).</summary>
    public void LookAlong(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        var euler = MathUtil.ToEuler(MathUtil.LookRotation(direction));
        _yaw = MathUtil.WrapSigned(euler.Y) - ParentYaw();
        _pitch = Math.Clamp(MathUtil.WrapSigned(euler.X), -PitchLimit, PitchLimit);
        ApplyView();
    }

    /// <summary>
    /// The look input that turns the view straight onto a world direction in the next frame, at the present
    /// sensitivity and field of view: an aim that goes through the input like a player's drag does.
    /// </summary>
    public Vector2 LookInputToward(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Vector2.Zero;
        var euler = MathUtil.ToEuler(MathUtil.LookRotation(direction));
        float yaw = MathUtil.WrapSigned(euler.Y) - ParentYaw();
        float pitch = Math.Clamp(MathUtil.WrapSigned(euler.X), -PitchLimit, PitchLimit);
        float zoomScale = (ViewCamera == null ? 1f : ViewCamera.FieldOfView / 60f) * LookSlowdown;
        float x = LookSpeed * SensitivityX * zoomScale, y = LookSpeed * SensitivityY * zoomScale;
        if (x == 0f || y == 0f) return Vector2.Zero;
        return new Vector2(MathUtil.WrapSigned(yaw - _yaw) / x, -MathUtil.WrapSigned(pitch - _pitch) / y);
    }

    /// <summary>Shows or hides the rifle's own view camera.</summary>
    public void ShowGunCamera(bool visible)
    {
        if (GunCamera != null) GunCamera.Enabled = visible;
    }

    protected override void OnFrame()
    {
        float zoomScale = (ViewCamera == null ? 1f : ViewCamera.FieldOfView / 60f) * LookFactor();
        _yaw = MathUtil.WrapSigned(_yaw + LookInput.X * LookSpeed * SensitivityX * zoomScale);
        // Input up looks up, and a positive turn about X looks down.
        _pitch = Math.Clamp(_pitch - LookInput.Y * LookSpeed * SensitivityY * zoomScale, -PitchLimit, PitchLimit);
        LookInput = Vector2.Zero;
        ApplyView();

        ViewDelta = new Vector2(MathUtil.WrapSigned(_pitch - _prevPitch), MathUtil.WrapSigned(_yaw - _prevYaw));
        _prevPitch = _pitch;
        _prevYaw = _yaw;

        float ease = Math.Clamp(World.Time.DeltaTime * BreathEase, 0f, 1f);
        _breath += (BreathHoldTarget - _breath) * ease;
        ApplyCameraOffsets();
    }

    protected override void OnPhysicsStep()
    {
        float step = World.Time.FixedDeltaTime;
        if (MoveDirection != Vector3.Zero)
            Transform.Position += Transform.TransformDirection(MoveDirection) * (MoveSpeed * step);
        Vector3 position = Transform.Position;
        Velocity = (position - _lastPosition) / step;
        _lastPosition = position;

        Kick = Settle(Kick * MathF.Exp(-KickReturn * step));
        CameraOffset *= MathF.Exp(-OffsetReturn * step);
        if (CameraOffset.LengthSquared() < 1e-8f) CameraOffset = Vector3.Zero;
    }

    private float LookFactor() => (AimWobble ? ScopeLookFactor : 1f) * LookSlowdown;

    private static float Settle(float value) => MathF.Abs(value) < 1e-4f ? 0f : value;

    private void ApplyView()
    {
        Transform.LocalRotation = MathUtil.Euler(0f, _yaw, 0f);
        if (Pivot != null) Pivot.LocalRotation = MathUtil.Euler(_pitch, 0f, 0f);
    }

    private void ApplyCameraOffsets()
    {
        if (ViewCamera == null) return;
        Vector2 wobble = AimWobble ? Wobble(World.Time.Time) * (WobbleAmplitude * _breath) : Vector2.Zero;
        ViewCamera.Transform.LocalRotation = MathUtil.Euler(CameraOffset.X - Kick + wobble.Y, CameraOffset.Y + wobble.X, CameraOffset.Z);
    }

    /// <summary>A slow figure-of-eight drift, two unrelated rates so it never settles into an obvious loop.</summary>
    private static Vector2 Wobble(float t) =>
        new(MathF.Sin(t * 0.9f) * 0.8f + MathF.Sin(t * 2.3f) * 0.2f, MathF.Sin(t * 1.7f) * 0.6f + MathF.Cos(t * 0.5f) * 0.4f);

    private float ParentYaw() => Transform.Parent == null ? 0f : MathUtil.WrapSigned(Transform.Parent.EulerAngles.Y);
}
