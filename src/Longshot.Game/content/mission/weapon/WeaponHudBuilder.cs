using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Adds the weapon widgets to the in-play screen object (<c>_HUDCanvas/GamePlay</c>), bottom first: the look pad
/// over the whole screen, the normal crosshair, the scope overlay ("crosshiarZoom", black beyond the lens on every
/// side), the vertical zoom slider on the right, the shots-left readout and the fire, scope and reload buttons.
/// The magnification label and the zoom dial beside the slider belong to the mission controller's own widgets.
/// Layout is in canvas units (1280 × 720 reference); the right-hand strip left of the slider (x from -200 to
/// -80 from the right edge, y from -250 to -150 from the middle) is kept free for the label and the dial.
/// </summary>
public static class WeaponHudBuilder
{
    public const string LookPadName = "Touchpad0";
    public const string CrosshairName = "crosshiar";
    public const string CrosshairZoomName = "crosshiarZoom";
    public const string SliderName = "Slider_zoom";

    /// <summary>Side of the square scope picture, the reference canvas height.</summary>
    private const float ScopeSide = 720f;
    private const float SliderLow = 5f;
    private const float KnobSide = 64f;

    private static readonly Color ButtonColor = new(0.1f, 0.12f, 0.14f, 0.55f);
    private static readonly Color FireColor = new(0.62f, 0.12f, 0.1f, 0.7f);

    public static WeaponHud Build(SceneObject gamePlay)
    {
        var pad = Widget(gamePlay, LookPadName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<UiTouchPad>();
        pad.PadName = WeaponPaths.LookPad;

        var crosshair = Widget(gamePlay, CrosshairName, Centre, Centre, Vector2.Zero, new Vector2(64f, 64f)).AddComponent<UiImage>();
        crosshair.Picture = Crosshairs.Normal;

        var zoom = BuildScope(gamePlay);
        var slider = BuildZoomSlider(gamePlay);

        var shotsObject = Widget(gamePlay, "shots_left", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(240f, 60f), pivot: new Vector2(0f, 1f));
        var shots = shotsObject.AddComponent<UiText>();
        shots.FontSize = 40f;
        shots.Bold = true;
        shots.Alignment = TextAlign.Left;
        var captionObject = Widget(gamePlay, "shots_caption", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(42f, -100f), new Vector2(260f, 24f), pivot: new Vector2(0f, 1f));
        var caption = captionObject.AddComponent<UiText>();
        caption.FontSize = 17f;
        caption.Bold = true;
        caption.Alignment = TextAlign.Left;
        caption.Color = OverlayColors.MutedText;
        shotsObject.AddComponent(new ShotsLeftReadout { Label = shots, Caption = caption });

        var fire = TouchButton(gamePlay, "Btn_fire", WeaponPaths.FireButton, "FIRE", new Vector2(-60f, -60f), 170f, FireColor);
        var scopeButton = TouchButton(gamePlay, "Btn_scope", WeaponPaths.ScopeButton, "SCOPE", new Vector2(-250f, -60f), 120f, ButtonColor);
        var reload = TouchButton(gamePlay, "Btn_reload", WeaponPaths.ReloadButton, "RELOAD", new Vector2(-250f, -200f), 100f, ButtonColor);

        return new WeaponHud(crosshair, zoom, ScopeOverlays.All(), slider, shots, pad, fire, scopeButton, reload);
    }

    private static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>
    /// The scope view: a square lens picture in the middle and black bars reaching far past it on all four sides,
    /// so the view is dark beyond the lens whatever the window's shape. The picture shows the equipped rifle's
    /// overlay, which the mission controller sets.
    /// </summary>
    private static UiImage BuildScope(SceneObject gamePlay)
    {
        var zoomObject = Widget(gamePlay, CrosshairZoomName, Centre, Centre, Vector2.Zero, new Vector2(ScopeSide, ScopeSide));
        // The lens is the height of the reference canvas; on a shorter one (a larger interface scale) it shrinks to fit.
        zoomObject.AddComponent<UiFit>();
        var zoom = zoomObject.AddComponent<UiImage>();
        zoom.Picture = ScopeOverlays.ForRifle(0);
        // The bars and the picture's rim hide the view outside the lens: it is not drawn there.
        zoomObject.AddComponent(new UiViewWindow { Ellipse = ScopeOverlays.OpenRadius });
        const float far = 10f;
        Bar(zoomObject, "mask_left", new Vector2(-far, 0f), new Vector2(0f, 1f));
        Bar(zoomObject, "mask_right", new Vector2(1f, 0f), new Vector2(1f + far, 1f));
        Bar(zoomObject, "mask_top", new Vector2(-far, -far), new Vector2(1f + far, 0f));
        Bar(zoomObject, "mask_bottom", new Vector2(-far, 1f), new Vector2(1f + far, 1f + far));
        return zoom;
    }

    private static UiSlider BuildZoomSlider(SceneObject gamePlay)
    {
        var right = new Vector2(1f, 0.5f);
        var sliderObject = Widget(gamePlay, SliderName, right, right, new Vector2(-40f, -70f), new Vector2(56f, 360f), pivot: new Vector2(1f, 0.5f));
        sliderObject.AddComponent<UiImage>().Picture = UiPanels.SliderTrack;
        // On a canvas shorter than the reference (a larger interface scale) the slider moves down onto the screen,
        // far enough that the knob, centred on the track's end, stays on it too.
        const float margin = 8f + KnobSide / 2f;
        sliderObject.AddComponent(new UiFit { Top = margin, Bottom = margin });
        var slider = sliderObject.AddComponent<UiSlider>();
        slider.Vertical = true;
        slider.MinValue = SliderLow;
        slider.MaxValue = Gun.NormalViewSliderValue;
        slider.SetValueQuietly(Gun.NormalViewSliderValue);

        var knob = Widget(sliderObject, "Handle", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(KnobSide, KnobSide));
        knob.AddComponent<UiImage>().Picture = UiPanels.SliderKnob;
        var follower = sliderObject.AddComponent<SliderHandle>();
        follower.Slider = slider;
        follower.Knob = knob.GetComponent<UiRect>();

        return slider;
    }

    private static UiTouchButton TouchButton(SceneObject parent, string name, string button, string caption, Vector2 offset, float size, Color color)
    {
        var corner = new Vector2(1f, 1f);
        var buttonObject = Widget(parent, name, corner, corner, offset, new Vector2(size, size), pivot: corner);
        var image = buttonObject.AddComponent<UiImage>();
        image.Picture = UiPanels.RoundButton;
        image.Color = color;
        var touch = buttonObject.AddComponent<UiTouchButton>();
        touch.ButtonName = button;

        var text = Widget(buttonObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<UiText>();
        text.Text = caption;
        text.FontSize = size > 150f ? 34f : 24f;
        text.Bold = true;
        return touch;
    }

    private static void Bar(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var bar = Widget(parent, name, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero).AddComponent<UiImage>();
        bar.Color = Color.Black;
    }

    private static SceneObject Widget(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var widget = parent.CreateChild(name);
        var rect = widget.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Position = position;
        rect.Size = size;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return widget;
    }
}
