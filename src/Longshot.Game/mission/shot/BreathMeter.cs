namespace Longshot.Game;

/// <summary>
/// The small bar under the reticle that shows the breath left, in the scope view only; it turns red while the
/// shooter gasps after emptying it. The rig is copied into the scene after the HUD is built, so the meter finds
/// the breath control when it first appears.
/// </summary>
public sealed class BreathMeter : Behaviour
{
    public static readonly Color FullColor = new(0.45f, 0.85f, 1f, 0.95f);
    public static readonly Color GaspColor = new(0.95f, 0.25f, 0.2f, 0.95f);

    public UiImage? Bar;

    /// <summary>The frame behind the bar, shown with it.</summary>
    public UiImage? Frame;

    private BreathControl? _breath;

    protected override void OnFrame()
    {
        if (Bar == null) return;
        if (_breath == null || _breath.Object.IsRemoved) _breath = World.FindFirst<BreathControl>();
        bool shown = _breath != null && _breath.Scoped;
        Bar.Enabled = shown;
        if (Frame != null) Frame.Enabled = shown;
        if (!shown) return;
        Bar.FillAmount = _breath!.Breath;
        Bar.Color = _breath.PenaltyLeft > 0f ? GaspColor : FullColor;
    }
}
