using System.Globalization;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Shows the active rifle's shots ready and loads left ("5 / 30"). The rig is copied into the scene after the
/// HUD is built, so the readout finds the weapon handler when it first appears; the text changes only when a
/// count does.
/// </summary>
public sealed class ShotsLeftReadout : Behaviour
{
    public UiText? Label;

    private GunHanddle? _handler;
    private int _shownReady = int.MinValue, _shownLoads = int.MinValue;

    protected override void OnFrame()
    {
        if (Label == null) return;
        if (_handler == null || _handler.Object.IsRemoved) _handler = World.FindFirst<GunHanddle>();
        var gun = _handler?.CurrentGun;
        if (gun == null) return;
        if (gun.AmmoIn == _shownReady && gun.Clip == _shownLoads) return;
        _shownReady = gun.AmmoIn;
        _shownLoads = gun.Clip;
        Label.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, _shownReady)} / {Math.Max(0, _shownLoads)}");
    }
}
