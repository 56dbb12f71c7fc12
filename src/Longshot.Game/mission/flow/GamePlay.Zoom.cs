using System.Collections;

namespace Longshot.Game;

/// <summary>The zoom slider: the camera's field of view, the dial and its magnification label.</summary>
public sealed partial class GamePlay
{
    public UiSlider slider = null!;
    public float old_slidr_value;
    public UiImage indicator_image = null!;
    public UiText displayZoomtext = null!;

    /// <summary>The magnification label for a zoom slider value (a field of view); null leaves the label as it is.</summary>
    internal static string? MagnificationLabel(float fieldOfView)
    {
        if (fieldOfView >= 32f) return "X 1.0";
        if (fieldOfView >= 23f) return "X 2.0";
        if (fieldOfView >= 17f) return "X 4.0";
        if (fieldOfView >= 11f) return "X 6.0";
        if (fieldOfView >= 9f) return "X 8.0";
        if (fieldOfView < 9f) return "X 10";
        return null;
    }

    public void slider_method_for_zoom()
    {
        float v = slider.Value;
        indicator_image.Object.SetActive(true);
        indicator_image.FadeAlpha(1f, 0.25f, ignoreTimeScale: true);
        var camera = Player_Positions[Nest].Transform.GetChild(0).GetChild(0).GetChild(0).Object.GetComponent<Camera>();
        if (camera != null) camera.FieldOfView = v;
        string? label = MagnificationLabel(v);
        if (label != null) displayZoomtext.Text = label;
        indicator_image.Transform.Rotation = MathUtil.Euler(0f, 0f, v);
        Run(fadeout(), nameof(fadeout));
    }

    /// <summary>The slider ticks once for each frame its value has moved.</summary>
    private void PlaySliderTick()
    {
        if (slider.Value != old_slidr_value)
        {
            slider_sound.Play();
            old_slidr_value = slider.Value;
        }
    }

    private IEnumerator fadeout()
    {
        yield return Wait.Seconds(2f);
        World.Log.Write("move up");
        indicator_image.FadeAlpha(0f, 0.5f, ignoreTimeScale: false);
    }
}
