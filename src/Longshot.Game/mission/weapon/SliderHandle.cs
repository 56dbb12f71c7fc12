using System.Numerics;

namespace Longshot.Game;

/// <summary>Keeps a slider's knob at the slider's value along its track.</summary>
public sealed class SliderHandle : Behaviour
{
    public UiSlider? Slider;
    public UiRect? Knob;

    protected override void OnFrame()
    {
        if (Slider == null || Knob == null) return;
        float t = Slider.NormalizedValue;
        // Vertical sliders grow upwards while canvas y grows downwards.
        var anchor = Slider.Vertical ? new Vector2(0.5f, 1f - t) : new Vector2(t, 0.5f);
        Knob.AnchorMin = anchor;
        Knob.AnchorMax = anchor;
    }
}
