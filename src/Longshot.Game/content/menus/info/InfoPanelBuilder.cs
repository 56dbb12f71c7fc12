/*
 * Fills a hidden MenuLook panel with text and two hand-placed tables, then attaches a
 * ControlsReadout that holds the parts able to change. Build reads the rebindable actions from the
 * given bindings and the fixed controls from static lists, and Row draws each line of both tables.
 * The readout gets the key cells and the hints switch's text while the panel is built, and is
 * added as a component last.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The information panel: how to play; the controls as two tables, the rebindable actions with their keyboard or
/// mouse control and gamepad button, and the fixed controls of both devices; and the first-run hints' switch with
/// a button that shows them all again.
/// </summary>
internal static class InfoPanelBuilder
{
    private const string HowToPlay =
        "Pick a contract and a mission, then look over the city from your rooftop nest. " +
        "Read the briefing: it tells you what the target wears and where to find them. " +
        "Scope in, zoom, and take the shot. Hit a civilian, or let the target escape, and the contract fails.";

    private const float Left = 40f, TableTop = 206f, RowHeight = 22f, CellFont = 16f;
    /// <summary>
    /// Starting at 40, these widths end at 460, ten short of FixedLeft. Widening a column means
    /// moving the second table.
    /// </summary>
    private static readonly float[] ActionColumns = [140f, 160f, 120f];
    /// <summary>
    /// From 470 these end at 920, inside the panel's width of 940.
    /// </summary>
    private static readonly float[] FixedColumns = [180f, 270f];
    private const float FixedLeft = 470f;

    public static SceneObject Build(MenuLook look, Transform canvas, ControlBindings bindings)
    {
        var panel = look.Panel(canvas, "Info", "HOW TO PLAY", new Vector2(940f, 480f));
        var p = panel.Transform;
        look.Caption(p, "HowToPlay", HowToPlay, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(860f, 96f), 20f, TextAlign.TopLeft);
        look.Caption(p, "ControlsHeading", "CONTROLS", Vector2.Zero, new Vector2(Left, TableTop - 28f), new Vector2(400f, 26f), 20f, TextAlign.Left,
            OverlayColors.Gold, bold: true);

        // Created early because the loop and the buttons below need it, but added to the panel
        // only once its fields are filled.
        var readout = new ControlsReadout { bindings = bindings };
        Row(look, p, "ActionsHead", Left, TableTop, ActionColumns, ["Action", "Keys and mouse", "Gamepad"], heading: true);
        var table = bindings.Table();
        for (int i = 0; i < table.Length; i++)
        {
            // Row 0 of the headings sits at 206, so action 0 goes to 228 and action 1 to 250.
            var cells = Row(look, p, "Action" + i, Left, TableTop + (i + 1) * RowHeight, ActionColumns, [table[i].action, table[i].keys, table[i].pad], heading: false);
            // Only the middle cell, the keys and mouse text, is handed over, in table order, so
            // index i in the readout matches entry i of the table.
            readout.keys.Add(cells[1]);
        }

        Row(look, p, "FixedHead", FixedLeft, TableTop, FixedColumns, ["Fixed control", "Does"], heading: true);
        // Starts at 1 to skip the heading and runs on through both loops, so the gamepad lines
        // follow the others and cell names stay unique. Arguments are evaluated left to right, so
        // the name and the position use the same number before it is raised.
        int row = 1;
        foreach (var (control, effect) in ControlBindings.FixedControls)
            Row(look, p, "Fixed" + row, FixedLeft, TableTop + row++ * RowHeight, FixedColumns, [control, effect], heading: false);
        foreach (var (control, effect) in ControlBindings.PadFixedControls)
            Row(look, p, "Fixed" + row, FixedLeft, TableTop + row++ * RowHeight, FixedColumns, ["Gamepad " + control, effect], heading: false);

        // Leaves one empty line under the action table. Eight actions give 206 + 10 * 22 = 426,
        // and the 34 high buttons end at 460. The panel's height is a fixed 480, so it does not
        // grow with the table.
        float hintsY = TableTop + (table.Length + 2) * RowHeight;
        look.Caption(p, "HintsLabel", "First-run hints", Vector2.Zero, new Vector2(Left, hintsY), new Vector2(150f, 34f), 17f, TextAlign.Left);
        var hintsSwitch = look.Button(p, "HintsSwitch", "", Vector2.Zero, new Vector2(Left + 155f, hintsY), new Vector2(90f, 34f), MenuLook.Neutral, readout.SwitchHints, 17f);
        // The switch is built with an empty label; the readout receives its text object to write
        // the state into. This depends on the button's label child being named "Text".
        readout.hintsSwitch = hintsSwitch.Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!;
        look.Button(p, "HintsAgain", "SHOW AGAIN", Vector2.Zero, new Vector2(Left + 255f, hintsY), new Vector2(150f, 34f), MenuLook.Neutral, readout.ShowHintsAgain, 15f);
        panel.AddComponent(readout);
        return panel;
    }

    /// <summary>One line of a table: a cell per column, left-aligned, the heading's in gold.</summary>
    private static List<UiText> Row(MenuLook look, Transform panel, string name, float x, float y, float[] widths, string[] texts, bool heading)
    {
        var cells = new List<UiText>();
        for (int c = 0; c < widths.Length; c++)
        {
            // Each cell is 6 narrower than its column, which keeps neighbouring texts apart, while
            // x advances by the full width. The texts array needs an entry for every width, or the
            // index throws.
            cells.Add(look.Caption(panel, name + "Cell" + c, texts[c], Vector2.Zero, new Vector2(x, y), new Vector2(widths[c] - 6f, RowHeight), CellFont, TextAlign.Left,
                heading ? OverlayColors.Gold : OverlayColors.Text, bold: heading));
            x += widths[c];
        }
        return cells;
    }
}
