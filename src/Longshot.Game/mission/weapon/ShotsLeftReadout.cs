using System.Globalization;

namespace Longshot.Game;

/// <summary>
/// Shows the active rifle's rounds ready in the magazine and its spare rounds ("5 / 30"), under a caption saying
/// which is which, and "RELOADING" while the rifle reloads (when both counts read 0 on the way, which said
/// nothing). The rig is copied into the scene after the HUD is built, so the readout finds the weapon handler when
/// it first appears; the text changes only when what it shows does.
/// </summary>
public sealed class ShotsLeftReadout : Behaviour
{
    public const string Reloading = "RELOADING";
    public const string CaptionText = "MAGAZINE / SPARE";

    public UiText? Label;
    public UiText? Caption;

    private GunHanddle? _handler;
    private int _shownReady = int.MinValue, _shownLoads = int.MinValue;
    private bool _shownReloading;

    protected override void OnFrame()
    {
        if (Label == null) return;
        if (_handler == null || _handler.Object.IsRemoved) _handler = World.FindFirst<GunHanddle>();
        var gun = _handler?.CurrentGun;
        if (gun == null) return;
        bool reloading = gun.gunState == Gun.StateReloading;
        if (gun.AmmoIn == _shownReady && gun.Clip == _shownLoads && reloading == _shownReloading) return;
        _shownReady = gun.AmmoIn;
        _shownLoads = gun.Clip;
        _shownReloading = reloading;
        Label.Text = reloading ? Reloading : string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, _shownReady)} / {Math.Max(0, _shownLoads)}");
        if (Caption != null) Caption.Text = reloading ? "" : CaptionText;
    }
}
