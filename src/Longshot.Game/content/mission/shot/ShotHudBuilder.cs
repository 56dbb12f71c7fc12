using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Adds the shot's aids around the reticle of the in-play screen, above the scope picture: the hit marker on the
/// centre, the range readout in the lens's lower right and the breath meter under it. All non-interactive, so pointers pass
/// through to the look pad.
/// </summary>
public static class ShotHudBuilder
{
    public const string RangeName = "range_readout";
    public const string HitMarkerName = "hit_marker";
    public const string BreathMeterName = "breath_meter";
    public const string GroundPointName = "ground_point";

    /// <summary>Real seconds the hit marker shows after a strike on a person.</summary>
    public const float HitMarkerSeconds = 0.3f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    // The readouts sit in the lens's lower right, off the posts and outside the lens's central third, so they never
    // cover a target held anywhere near the crosshair.
    private static readonly Vector2 RangeAt = new(190f, 160f);
    private static readonly Vector2 BreathMeterAt = RangeAt + new Vector2(0f, 30f);

    public static void Build(SceneObject gamePlay)
    {
        var marker = Widget(gamePlay, HitMarkerName, Vector2.Zero, new Vector2(56f, 56f)).AddComponent<UiImage>();
        marker.Picture = Crosshairs.HitMarker;
        var hitMarker = marker.Object.AddComponent<HitMarker>();
        hitMarker.Marker = marker;
        hitMarker.ShowSeconds = HitMarkerSeconds;

        var rangeObject = Widget(gamePlay, RangeName, RangeAt, new Vector2(260f, 34f));
        var range = rangeObject.AddComponent<UiText>();
        range.FontSize = 24f;
        range.Bold = true;
        range.Color = new Color(0.95f, 0.95f, 0.9f);
        range.Enabled = false;
        rangeObject.AddComponent<RangeReadout>().Label = range;

        // Above the reticle, clear of the range and breath readouts below it: shown only with the developer overlay.
        var groundObject = Widget(gamePlay, GroundPointName, new Vector2(0f, -150f), new Vector2(520f, 30f));
        var ground = groundObject.AddComponent<UiText>();
        ground.FontSize = 22f;
        ground.Bold = true;
        ground.Color = new Color(0.55f, 1f, 0.6f);
        ground.Enabled = false;
        groundObject.AddComponent<GroundPointReadout>().Label = ground;

        var meterObject = Widget(gamePlay, BreathMeterName, BreathMeterAt, new Vector2(164f, 12f));
        var frame = meterObject.AddComponent<UiImage>();
        frame.Color = new Color(0f, 0f, 0f, 0.6f);
        frame.CornerRadius = 5f;
        frame.Enabled = false;
        var bar = Widget(meterObject, "Fill", Vector2.Zero, new Vector2(158f, 6f)).AddComponent<UiImage>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = BreathMeter.FullColor;
        bar.Enabled = false;
        var meter = meterObject.AddComponent<BreathMeter>();
        meter.Bar = bar;
        meter.Frame = frame;
    }

    private static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        UiParts.Box(parent.World!, parent.Transform, name, Centre, position, size, Centre);
}
