namespace Longshot.Game;

/// <summary>
/// Zoom from the keyboard, the wheel and the gamepad's shoulder buttons: each wheel notch forward or press of "ZoomIn"
/// narrows the view by one step of the zoom slider (its low end is the strongest magnification), each notch back or
/// press of "ZoomOut" widens it. The slider's own handlers then set the view, as a drag of it would.
/// </summary>
public sealed class ZoomKeys : Behaviour
{
    /// <summary>One step moves the slider by this share of its range.</summary>
    public const float StepShare = 0.05f;

    private UiSlider? _slider;

    protected override void OnStart() => _slider = World.Find(WeaponPaths.ZoomSlider)?.GetComponent<UiSlider>();

    protected override void OnFrame()
    {
        var input = World.Input;
        float steps = input.GetAxis(ControlBindings.ZoomPad, ControlBindings.ZoomAxis);
        if (input.GetButtonDown(ControlBindings.ZoomInButton)) steps += 1f;
        if (input.GetButtonDown(ControlBindings.ZoomOutButton)) steps -= 1f;
        if (steps == 0f || World.Time.Paused || _slider == null || !_slider.IsActiveAndEnabled || !_slider.Interactable) return;
        float step = (_slider.MaxValue - _slider.MinValue) * StepShare;
        if (_slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        _slider.Value -= steps * step;
    }
}
