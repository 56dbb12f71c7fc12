namespace Longshot.Game;

/// <summary>
/// The weapon widgets of the in-play screen, as built by <see cref="WeaponHudBuilder"/>. The mission controller
/// takes its scene references from here: <c>slider</c> = <see cref="Slider"/>, <c>scope_image</c> =
/// <see cref="CrosshairZoom"/> (the scope overlay is the scope crosshair), <c>guns_scops</c> = <see cref="ScopePictures"/>.
/// </summary>
public sealed record WeaponHud(
    UiImage Crosshair,
    UiImage CrosshairZoom,
    TextureData[] ScopePictures,
    UiSlider Slider,
    UiText ShotsLeft,
    UiTouchPad LookPad,
    UiTouchButton FireButton,
    UiTouchButton ScopeButton,
    UiTouchButton ReloadButton);
