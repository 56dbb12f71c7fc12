/*
 * Builds the scope's aids as UI objects under the in-play screen and hands each set to a component
 * that holds references to its parts. Build always makes the heading strip, then stops unless the
 * difficulty has ballistics, in which case the wind readout and holdover marks follow. Nothing
 * here updates per frame: the labels, ticks and arrow image are created disabled, and the
 * components receive them as arrays or fields. The wind arrows are painted in code once and shared
 * by later builds.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The aids drawn inside the lens, above the scope picture: the heading strip along its top on every difficulty;
/// on Marksman the wind readout in its lower left and the holdover marks on the reticle. All sit clear of the
/// lens's central third but the marks, which belong on the reticle, and none takes a pointer.
/// </summary>
public static class ScopeAidsBuilder
{
    public const string HeadingName = "heading_strip", WindName = "wind_readout", HoldoverName = "holdover_marks";

    /// <summary>
    /// WindTicks counts pairs, so twice as many images are made.
    /// </summary>
    private const int DropMarks = 6, WindTicks = 5;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Offsets from the lens centre with y growing downward, so negative values lie above the
    /// reticle.
    /// </summary>
    private static readonly Vector2 HeadingAt = new(0f, -306f), HeadingReadoutAt = new(0f, -280f);
    private static readonly Vector2 WindAt = new(-190f, 150f);
    private static readonly Color Ink = new(0.02f, 0.02f, 0.02f, 0.95f);
    private static readonly Color Readout = new(0.95f, 0.95f, 0.9f);

    /// <summary>
    /// Painted on first use, so a difficulty without ballistics never pays for it.
    /// </summary>
    private static readonly Lazy<TextureData[]> _arrows = new(PaintArrows);

    /// <summary>
    /// The screen object must already belong to a world, since each builder takes its world from
    /// it. The wind is passed by value, so a later change to the caller's vector does not reach the
    /// readout.
    /// </summary>
    public static void Build(SceneObject gamePlay, Difficulty difficulty, Vector3 wind)
    {
        BuildHeading(gamePlay);
        if (!DifficultyRules.HasBallistics(difficulty)) return;
        BuildWind(gamePlay, wind);
        BuildHoldover(gamePlay);
    }

    private static void BuildHeading(SceneObject gamePlay)
    {
        var world = gamePlay.World!;
        // A box of no size at the centre, so the children's offsets count from the lens centre
        // itself.
        var strip = UiParts.Box(world, gamePlay.Transform, HeadingName, Centre, Vector2.Zero, Vector2.Zero);
        var heading = strip.AddComponent<HeadingStrip>();
        heading.Centre = HeadingAt;
        // Covers the full circle only if MarkStep divides 360 evenly; a step of 15 would give 24
        // marks.
        heading.Marks = new UiText[360 / HeadingStrip.MarkStep];
        for (int i = 0; i < heading.Marks.Length; i++)
        {
            int degrees = i * HeadingStrip.MarkStep;
            // All marks start at the same spot. Those at 0, 90, 180 and 270 degrees are larger and
            // bold.
            var mark = UiParts.Label(world, strip.Transform, "Mark" + degrees, HeadingStrip.MarkText(degrees), Centre, HeadingAt, new Vector2(44f, 24f),
                degrees % 90 == 0 ? 20f : 16f, Readout, TextAlign.Center, bold: degrees % 90 == 0);
            mark.Enabled = false;
            heading.Marks[i] = mark;
        }
        heading.Readout = UiParts.Label(world, strip.Transform, "Degrees", "", Centre, HeadingReadoutAt, new Vector2(80f, 24f), 18f, OverlayColors.Gold,
            TextAlign.Center, bold: true);
        heading.Readout.Enabled = false;
    }

    private static void BuildWind(SceneObject gamePlay, Vector3 wind)
    {
        var world = gamePlay.World!;
        var box = UiParts.Box(world, gamePlay.Transform, WindName, Centre, WindAt, new Vector2(180f, 40f));
        var readout = box.AddComponent<WindReadout>();
        readout.Wind = wind;
        readout.Arrows = _arrows.Value;
        // Arrow and label are anchored to opposite ends; their widths, 36 and 136, fit within the
        // box's 180.
        var arrow = UiParts.Box(world, box.Transform, "Arrow", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(36f, 36f)).AddComponent<UiImage>();
        arrow.Enabled = false;
        readout.Arrow = arrow;
        var label = UiParts.Label(world, box.Transform, "Speed", "", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(136f, 32f), 20f, Readout,
            TextAlign.Right, bold: true);
        label.Enabled = false;
        readout.Label = label;
    }

    private static void BuildHoldover(SceneObject gamePlay)
    {
        var world = gamePlay.World!;
        var marks = UiParts.Box(world, gamePlay.Transform, HoldoverName, Centre, Vector2.Zero, Vector2.Zero);
        var holdover = marks.AddComponent<HoldoverMarks>();
        holdover.Drop = new UiImage[DropMarks];
        // Only the fifth mark (i = 4) is wide.
        for (int i = 0; i < DropMarks; i++)
            holdover.Drop[i] = Mark(world, marks.Transform, "Drop" + (i + 1), new Vector2(i % 5 == 4 ? 22f : 13f, 2f));
        holdover.Windage = new UiImage[WindTicks * 2];
        // Halving the index gives neighbours 2k and 2k + 1 the same length; the last pair, 8 and
        // 9, is the long one.
        for (int i = 0; i < holdover.Windage.Length; i++)
            holdover.Windage[i] = Mark(world, marks.Transform, "Wind" + i, new Vector2(2f, i / 2 % 5 == 4 ? 14f : 8f));
    }

    private static UiImage Mark(World world, Transform parent, string name, Vector2 size)
    {
        var image = UiParts.Image(UiParts.Box(world, parent, name, Centre, Vector2.Zero, size), Ink);
        image.Enabled = false;
        return image;
    }

    /// <summary>A white arrow with a dark rim per sixteenth of a turn, the first pointing up.</summary>
    private static TextureData[] PaintArrows()
    {
        var arrows = new TextureData[WindReadout.Directions];
        // Corners around the origin with y downward, so the tip at -26 points up.
        Vector2[] shape = [new(0f, -26f), new(14f, -4f), new(5f, -4f), new(5f, 24f), new(-5f, 24f), new(-5f, -4f), new(-14f, -4f)];
        for (int d = 0; d < arrows.Length; d++)
        {
            float turn = d * MathF.Tau / arrows.Length;
            float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
            var canvas = new PixelCanvas(64, 64, Color.Clear);
            // The dark, enlarged shape goes first; the pale one then covers its middle and leaves
            // the rim.
            foreach ((Color colour, float grow) in new[] { (new Color(0f, 0f, 0f, 0.75f), 1.25f), (new Color(0.95f, 0.95f, 0.9f, 1f), 1f) })
            {
                var corners = new Vector2[shape.Length];
                for (int i = 0; i < shape.Length; i++)
                {
                    Vector2 p = shape[i] * grow;
                    // Rotates clockwise on screen, then shifts to the canvas centre. At a quarter
                    // turn the pale tip (0, -26) lands at (58, 32), pointing right.
                    corners[i] = new Vector2(32f + p.X * cos - p.Y * sin, 32f + p.X * sin + p.Y * cos);
                }
                canvas.FillPolygon(corners, colour);
            }
            arrows[d] = canvas.ToTexture("wind_arrow_" + d, repeat: false);
        }
        return arrows;
    }
}
