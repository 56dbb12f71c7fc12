/*
 * Paints the menu backgrounds in code, each at a fixed size. A public property reads a Lazy field,
 * whose Build method runs on the first read and whose texture is reused afterwards. The Build
 * methods work in layers on a clear canvas: shadow or base shape, then shading, then rims and
 * highlights. That order matters, because Shade recolours what is already on the canvas and leaves
 * later strokes alone.
 */
namespace Longshot.Game;

/// <summary>
/// Backgrounds for panels, buttons and sliders. Buttons are light so a button's tint colours them; panels are dark
/// glass with a thin light rim.
/// </summary>
public static class UiPanels
{
    private static readonly Lazy<TextureData> _panel = new(BuildPanel);
    private static readonly Lazy<TextureData> _button = new(BuildButton);
    private static readonly Lazy<TextureData> _roundButton = new(BuildRoundButton);
    private static readonly Lazy<TextureData> _sliderTrack = new(BuildSliderTrack);
    private static readonly Lazy<TextureData> _sliderKnob = new(BuildSliderKnob);
    private static readonly Lazy<TextureData> _barFill = new(BuildBarFill);

    /// <summary>Dark translucent panel, 256 × 256, rounded corners.</summary>
    public static TextureData Panel => _panel.Value;

    /// <summary>Light button, 256 × 96, top-lit gradient; tint it for colour.</summary>
    public static TextureData Button => _button.Value;

    /// <summary>Round light button, 128 × 128.</summary>
    public static TextureData RoundButton => _roundButton.Value;

    /// <summary>Slider groove, 256 × 32.</summary>
    public static TextureData SliderTrack => _sliderTrack.Value;

    /// <summary>Slider handle, 64 × 64.</summary>
    public static TextureData SliderKnob => _sliderKnob.Value;

    /// <summary>White bar with a soft highlight, 256 × 32, for fill bars (energy, experience, upgrades) to be tinted.</summary>
    public static TextureData BarFill => _barFill.Value;

    private static TextureData BuildPanel()
    {
        var c = new PixelCanvas(256, 256, Color.Clear);
        c.FillRoundedRect(2, 2, 254, 254, 24, new Color(0.06f, 0.08f, 0.11f, 0.86f));
        // Blends fully to the lighter tone at y = 0, half at 128 and almost none at the bottom.
        // The target takes the pixel's own alpha, so translucency and soft corners stay as they
        // were.
        c.Shade((x, y, p) => p.A <= 0f ? p : Color.Lerp(p, new Color(0.12f, 0.15f, 0.2f, p.A), 1f - y / 256f));
        // Inset 2 pixels from the fill with a radius 2 smaller, so both corners curve around the
        // same centre.
        c.StrokeRoundedRect(4, 4, 252, 252, 22, 3, new Color(0.75f, 0.8f, 0.88f, 0.5f));
        return c.ToTexture("ui_panel", repeat: false);
    }

    private static TextureData BuildButton()
    {
        var c = new PixelCanvas(256, 96, Color.Clear);
        c.FillRoundedRect(2, 6, 254, 94, 20, new Color(0f, 0f, 0f, 0.35f));
        c.FillRoundedRect(2, 2, 254, 88, 20, Color.White);
        // Brightness falls from 1 at the top to 0.75 at y = 88, the face's lower edge. Rows below
        // that hold only the shadow and are skipped.
        c.Shade((x, y, p) => p.A <= 0f || y > 88 ? p : p * (1f - 0.25f * y / 88f));
        c.FillRoundedRect(12, 8, 244, 34, 12, new Color(1f, 1f, 1f, 0.25f));
        return c.ToTexture("ui_button", repeat: false);
    }

    private static TextureData BuildRoundButton()
    {
        var c = new PixelCanvas(128, 128, Color.Clear);
        c.FillCircle(64, 68, 58, new Color(0f, 0f, 0f, 0.35f));
        c.FillCircle(64, 62, 58, Color.White);
        // WithAlpha puts the original alpha back after the multiplication, so just the colour
        // darkens: about 0.99 at the disc's top and 0.77 at its bottom.
        c.Shade((x, y, p) => p.A <= 0f ? p : (p * (1f - 0.25f * y / 128f)).WithAlpha(p.A));
        c.FillCircle(64, 40, 34, new Color(1f, 1f, 1f, 0.2f));
        return c.ToTexture("ui_round_button", repeat: false);
    }

    private static TextureData BuildSliderTrack()
    {
        var c = new PixelCanvas(256, 32, Color.Clear);
        // The groove is 16 pixels high and its radius is 8, half of that, which makes the ends
        // full half circles. The clear rows above and below belong to the texture's height.
        c.FillRoundedRect(2, 8, 254, 24, 8, new Color(0.05f, 0.06f, 0.08f, 0.8f));
        c.StrokeRoundedRect(2, 8, 254, 24, 8, 2, new Color(1f, 1f, 1f, 0.35f));
        return c.ToTexture("ui_slider_track", repeat: false);
    }

    private static TextureData BuildSliderKnob()
    {
        var c = new PixelCanvas(64, 64, Color.Clear);
        // The shadow has the same radius as the knob and sits 2 pixels lower, so only a thin lower
        // edge shows.
        c.FillCircle(32, 34, 26, new Color(0f, 0f, 0f, 0.4f));
        c.FillCircle(32, 32, 26, new Color(0.92f, 0.94f, 0.97f));
        c.Ring(32, 32, 18, 3, new Color(0.6f, 0.65f, 0.72f));
        c.FillCircle(32, 32, 6, new Color(0.95f, 0.55f, 0.1f));
        return c.ToTexture("ui_slider_knob", repeat: false);
    }

    private static TextureData BuildBarFill()
    {
        var c = new PixelCanvas(256, 32, Color.Clear);
        // Fills the canvas from edge to edge, without the margin the other shapes have, so the
        // bar's length on screen matches the image's width.
        c.FillRoundedRect(0, 0, 256, 32, 10, Color.White);
        c.Shade((x, y, p) => p.A <= 0f ? p : (p * (1f - 0.3f * y / 32f)).WithAlpha(p.A));
        // Added after the gradient so the shine isn't darkened by it.
        c.FillRoundedRect(6, 3, 250, 12, 5, new Color(1f, 1f, 1f, 0.35f));
        return c.ToTexture("ui_bar_fill", repeat: false);
    }
}
