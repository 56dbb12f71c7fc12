using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Reads the touch controls once per frame: the look pad drives the first-person controller, and the fire,
/// scope and reload buttons (tested in that order) drive the weapon handler. Each press of scope raises or lowers
/// the scope, unless the player chose to hold it: then it is up from the press until the release.
/// </summary>
public sealed class FPSInputController : Behaviour
{
    public GunHanddle? gunHanddle;
    public FirstPersonMotor? FPSmotor;
    public DesktopSettings? settings;
    private bool _scopeHeld;

    protected override void OnCreate()
    {
        FPSmotor = GetComponent<FirstPersonMotor>();
        gunHanddle = GetComponent<GunHanddle>();
    }

    protected override void OnFrame()
    {
        // Paused: the rifle and the view wait with the rest of the mission.
        if (World.Time.Paused) return;
        var input = World.Input;
        if (FPSmotor != null)
            FPSmotor.LookInput = new Vector2(input.GetAxis(WeaponPaths.LookPad, "Mouse X"), input.GetAxis(WeaponPaths.LookPad, "Mouse Y"));
        if (gunHanddle == null) return;
        if (input.GetButtonDown(WeaponPaths.FireButton)) gunHanddle.Shoot();
        if (settings is { ScopeHold: true }) HoldScope(input);
        else if (input.GetButtonDown(WeaponPaths.ScopeButton)) gunHanddle.Zoom();
        if (input.GetButtonDown(WeaponPaths.ReloadButton)) gunHanddle.Reload();
    }

    private void HoldScope(TouchControls input)
    {
        bool held = input.GetButton(WeaponPaths.ScopeButton);
        if (held == _scopeHeld) return;
        _scopeHeld = held;
        // Up with the press, down with the release; a scope the rifle lowered meanwhile (a reload) stays down.
        if (held != (gunHanddle!.CurrentGun?.Zooming ?? held)) gunHanddle.Zoom();
    }
}
