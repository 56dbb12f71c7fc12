using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The weapon handler on the rig's root: keeps exactly the equipped rifle active, gives the zoom slider that
/// rifle's field-of-view range, sets the view camera's field of view from the slider and forwards every command
/// to the active rifle. Commands are ignored while no rifle is active.
/// </summary>
public sealed class GunHanddle : Behaviour
{
    public SaveData? save_data;
    public Camera? FPScamera;
    public Gun[] Guns = [];
    public int GunIndex;
    public Gun? CurrentGun;
    public UiSlider? slider;

    protected override void OnStart()
    {
        slider = World.Find(WeaponPaths.ZoomSlider)?.GetComponent<UiSlider>();
        // The rig is a copy made while the scene is built, so it binds its own slider handler here.
        slider?.AddValueChangedHandler(_ => zooming_method());

        int equipped = save_data?.selectedGun ?? 0;
        SwitchGun(equipped);

        if (slider != null && save_data != null && (uint)equipped < (uint)save_data.minZoom.Length && (uint)equipped < (uint)save_data.maxZoom.Length)
        {
            slider.MinValue = save_data.maxZoom[equipped];
            slider.MaxValue = save_data.minZoom[equipped];
        }

        if (Guns.Length == 0)
        {
            var found = new List<Gun>();
            Object.GetComponentsBelow(found, includeInactive: true);
            Guns = found.ToArray();
        }

        if (FPScamera == null) return;
        for (int i = 0; i < Guns.Length; i++)
            if (Guns[i] != null) Guns[i].NormalCamera = FPScamera;
    }

    public void Shoot() => CurrentGun?.Shoot();

    public void Zoom() => CurrentGun?.Zoom();

    public void ZoomToggle() => CurrentGun?.ZoomToggle();

    public void Reload() => CurrentGun?.Reload();

    public void ZoomAdjust(int delta) => CurrentGun?.ZoomDelta(delta);

    public void OffsetAdjust(Vector2 delta) => CurrentGun?.OffsetAdjust(delta);

    /// <summary>Puts every rifle away and takes up the one at <paramref name="index"/>; an index outside the list leaves all away.</summary>
    public void SwitchGun(int index)
    {
        if (FPScamera == null || !FPScamera.Enabled) return;
        for (int i = 0; i < Guns.Length; i++)
            Guns[i]?.SetActive(false);
        if (index < 0 || index >= Guns.Length || Guns[index] == null) return;
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun.SetActive(true);
    }

    /// <summary>The next rifle, wrapping to the first after the last.</summary>
    public void SwitchGun() => SwitchGun(GunIndex + 1 >= Guns.Length ? 0 : GunIndex + 1);

    public void HoldBreath(int noiseMult)
    {
        var motor = GetComponent<FirstPersonMotor>();
        if (motor != null) motor.BreathHoldTarget = noiseMult;
    }

    /// <summary>The zoom slider's change handler on the rifle side: view switch of the equipped rifle, then the field of view.</summary>
    public void zooming_method()
    {
        int equipped = save_data?.selectedGun ?? 0;
        if ((uint)equipped < (uint)Guns.Length) Guns[equipped]?.zoom_method();
        if (slider == null) return;
        if (FPScamera != null) FPScamera.FieldOfView = slider.Value;
        World.Log.Write(slider.Value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Bound to a scene control that has nothing to do here; kept so that binding still resolves.</summary>
    public void Hide() { }
}
