namespace Longshot.Game;

/// <summary>
/// Shows the zoom dial's turn as a filled arc: the controller turns the dial's transform by the
/// field of view, and the screen draws images unturned, so the arc grows with that angle instead.
/// </summary>
public sealed class ZoomDialFill : Behaviour
{
    /// <summary>The turn, in degrees, that fills the whole dial (the widest field of view of any scope).</summary>
    public const float FullTurn = 40f;

    public UiImage dial = null!;

    protected override void OnFrame() =>
        dial.FillAmount = MathUtil.Wrap360(Transform.LocalEulerAngles.Z) / FullTurn;
}
