using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The desktop settings inside an options panel: the look and sound lines, the display lines and the rebindable
/// controls, in three columns below <paramref name="top"/>; the first
/// column's lines start <paramref name="firstRowOffset"/> lower, under whatever the panel puts there. The menu's options panel and the mission's pause
/// options both use it, so the two never differ.
/// </summary>
internal static class DesktopOptionsBuilder
{
    public const float ColumnWidth = 310f, RowHeight = 42f;
    private const float ArrowSize = 34f, ValueWidth = 72f, LabelWidth = 170f, ControlLabelWidth = 130f;

    public static OptionsReadout Add(World world, SceneObject panel, ControlBindings bindings, float top, float firstRowOffset)
    {
        var readout = panel.AddComponent<OptionsReadout>();
        readout.bindings = bindings;
        var p = panel.Transform;
        float[] y = [firstRowOffset, 0f];
        for (int i = 0; i < DesktopOptionRows.All.Count; i++)
        {
            var row = DesktopOptionRows.All[i];
            float x = ColumnX(row.Column);
            var text = Row(world, p, row, x, top + y[row.Column], readout);
            readout.rows.Add((row, text));
            y[row.Column] += RowHeight;
        }
        float cx = ColumnX(ControlsColumn), cy = top;
        UiParts.Label(world, p, "ControlsHeading", "CONTROLS", Vector2.Zero, new Vector2(cx, cy - 34f), new Vector2(ColumnWidth, 30f), 20f,
            OverlayColors.Gold, TextAlign.Left, bold: true);
        for (int i = 0; i < ControlBindings.Actions.Length; i++)
        {
            var action = ControlBindings.Actions[i];
            Label(world, p, "Bind" + action.Id, action.Label, cx, cy);
            var button = UiParts.Button(world, p, "Bind" + action.Id + "Button", action.DefaultControl, Vector2.Zero,
                new Vector2(cx + ControlLabelWidth, cy), new Vector2(ColumnWidth - ControlLabelWidth, ArrowSize), OverlayColors.Decline, () => readout.Listen(action), 17f);
            readout.controls.Add((action, button.Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!));
            cy += RowHeight;
        }
        UiParts.Button(world, p, "ResetControls", "RESET CONTROLS", Vector2.Zero, new Vector2(cx + ControlLabelWidth, cy), new Vector2(ColumnWidth - ControlLabelWidth, ArrowSize),
            OverlayColors.Decline, bindings.Reset, 15f);
        return readout;
    }

    /// <summary>The column of the rebindable controls, right of the rows' columns.</summary>
    public const int ControlsColumn = 2;

    /// <summary>
    /// Where a column's last line ends below the panel's top, measured from the lines it holds, so a panel sized by it
    /// grows with every row added to <see cref="DesktopOptionRows"/> and nothing below the columns is ever overlapped.
    /// </summary>
    public static float ColumnBottom(int column, float top, float firstRowOffset)
    {
        // The controls column ends with its reset button, one line under the last control.
        int lines = column == ControlsColumn ? ControlBindings.Actions.Length + 1 : DesktopOptionRows.All.Count(r => r.Column == column);
        float offset = column == DesktopOptionRows.LookColumn ? firstRowOffset : 0f;
        return top + offset + (lines - 1) * RowHeight + ArrowSize;
    }

    /// <summary>Left edge of a column, in the panel's units.</summary>
    public static float ColumnX(int column) => 20f + column * (ColumnWidth + 15f);

    private static UiText Row(World world, Transform panel, OptionRow row, float x, float y, OptionsReadout readout)
    {
        Label(world, panel, row.Name, row.Label, x, y);
        float ax = x + ColumnWidth - ArrowSize * 2f - ValueWidth;
        Arrow(world, panel, row.Name + "Less", "<", ax, y, () => readout.Step(row, -1));
        var value = UiParts.Label(world, panel, row.Name + "Value", "", Vector2.Zero, new Vector2(ax + ArrowSize, y), new Vector2(ValueWidth, ArrowSize), 18f,
            OverlayColors.Text, TextAlign.Center, bold: true);
        Arrow(world, panel, row.Name + "More", ">", ax + ArrowSize + ValueWidth, y, () => readout.Step(row, 1));
        return value;
    }

    private static void Label(World world, Transform panel, string name, string text, float x, float y) =>
        UiParts.Label(world, panel, name + "Label", text, Vector2.Zero, new Vector2(x, y), new Vector2(LabelWidth, ArrowSize), 17f, OverlayColors.Text, TextAlign.Left);

    private static void Arrow(World world, Transform panel, string name, string glyph, float x, float y, Action onClick) =>
        UiParts.Button(world, panel, name, glyph, Vector2.Zero, new Vector2(x, y), new Vector2(ArrowSize, ArrowSize), OverlayColors.Decline, onClick, 20f);
}
