namespace Longshot.Game;

/// <summary>Scene paths of the in-play screen's widgets that the rifle and the weapon handler look up at start.</summary>
public static class WeaponPaths
{
    public const string HudCanvas = "_HUDCanvas";
    public const string GamePlay = "_HUDCanvas/GamePlay";
    public const string Crosshair = "_HUDCanvas/GamePlay/crosshiar";
    public const string CrosshairZoom = "_HUDCanvas/GamePlay/crosshiarZoom";
    public const string ZoomSlider = "_HUDCanvas/GamePlay/Slider_zoom";

    /// <summary>The touch pad the look input is read from, and the buttons of the in-play screen.</summary>
    public const string LookPad = "Touchpad0";
    public const string FireButton = "Fire1";
    public const string ScopeButton = "Fire2";
    public const string ReloadButton = "Reload";

    /// <summary>Held to hold the breath in the scope view.</summary>
    public const string BreathButton = "Breath";
}
