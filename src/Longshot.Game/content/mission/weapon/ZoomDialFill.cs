namespace Longshot.Game;

/// <summary>
/// Shows the zoom on the dial as a gold arc around its face: the more magnification (the lower the zoom slider,
/// whose low end is the narrowest view), the longer the arc. The controller still turns the dial's transform by the
/// field of view; the screen draws images unturned, so the arc is the dial's needle.
/// </summary>
public sealed class ZoomDialFill : Behaviour
{
    /// <summary>A sliver stays lit at the widest view, so the dial never reads as empty.</summary>
    public const float LeastFill = 0.06f;

    public UiImage dial = null!;
    public UiSlider? slider;

    protected override void OnFrame()
    {
        float zoom = slider == null || slider.MaxValue == slider.MinValue ? 0f : 1f - slider.NormalizedValue;
        dial.FillAmount = LeastFill + (1f - LeastFill) * Math.Clamp(zoom, 0f, 1f);
    }
}
