using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One line about the player's progress (a restored save, a save that failed) shown across the top of the
/// screen for a few real seconds, above every scene, so the player learns what happened to their progress.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const int SortOrder = 1200;
    public const float Seconds = 10f;

    private UiText? _line;
    private float _secondsLeft;

    /// <summary>The line on screen now, or null.</summary>
    public string? Shown => _line is { Object.ActiveSelf: true } ? _line.Text : null;

    public void Show(string line)
    {
        World.Log.Write($"told the player: {line}");
        _line ??= Build();
        _line.Text = line;
        _line.Object.SetActive(true);
        _secondsLeft = Seconds;
    }

    protected override void OnFrame()
    {
        if (_line == null || !_line.Object.ActiveSelf) return;
        _secondsLeft -= World.Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) _line.Object.SetActive(false);
    }

    private UiText Build()
    {
        using var build = World.BeginBuild();
        var canvas = UiParts.Canvas(World, Transform, "SaveNotice", SortOrder);
        var bar = UiParts.Box(World, canvas.Transform, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(1180f, 48f));
        // A larger interface scale leaves the canvas narrower than the line: it shrinks, text and all, to fit.
        UiParts.FitToCanvas(bar, underHeader: false);
        UiParts.Image(bar, OverlayColors.Panel, 12f);
        return UiParts.Text(bar, "", 18f, OverlayColors.Text);
    }
}
