using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The desktop settings inside an options panel: the look and sound lines, the display lines and the rebindable
/// controls, in three columns below <paramref name="top"/>, and a second page ("MORE", top right) with the play and
/// caption lines in two wider columns; the first
/// column's lines start <paramref name="firstRowOffset"/> lower, under whatever the panel puts there. The menu's options panel and the mission's pause
/// options both use it, so the two never differ.
/// </summary>
internal static class DesktopOptionsBuilder
{
    public const float ColumnWidth = 310f, RowHeight = 42f;
    private const float ArrowSize = 34f, ValueWidth = 72f, LabelGap = 0f, ControlLabelWidth = 130f;

    /// <summary>The second page's two columns share the width of the first page's three.</summary>
    private const float WideColumnWidth = (ColumnWidth * 3f + 15f) / 2f, WideValueWidth = 96f;

    public const string MorePageName = "MoreOptions";

    // Sizes at which the longest label ("Shape target marker") and value ("Display") keep to one line of their boxes.
    private const float LabelFontSize = 16f, ValueFontSize = 17f;

    public static OptionsReadout Add(World world, SceneObject panel, ControlBindings bindings, float top, float firstRowOffset)
    {
        var readout = panel.AddComponent<OptionsReadout>();
        readout.bindings = bindings;
        var p = panel.Transform;
        var more = MorePage(world, panel, top);
        float[] y = [firstRowOffset, 0f, 0f, 0f];
        for (int i = 0; i < DesktopOptionRows.All.Count; i++)
        {
            var row = DesktopOptionRows.All[i];
            bool second = row.Column >= DesktopOptionRows.PlayColumn;
            int column = second ? row.Column - DesktopOptionRows.PlayColumn : row.Column;
            float x = second ? 20f + column * (WideColumnWidth + 15f) : ColumnX(column);
            var text = Row(world, second ? more.Transform : p, row, x, top + y[row.Column], second ? WideColumnWidth : ColumnWidth,
                second ? WideValueWidth : ValueWidth, readout);
            readout.rows.Add((row, text));
            y[row.Column] += RowHeight;
        }
        float cx = ColumnX(ControlsColumn), cy = top;
        UiParts.Label(world, p, "ControlsHeading", "CONTROLS", Vector2.Zero, new Vector2(cx, cy - 34f), new Vector2(ColumnWidth, 30f), 20f,
            OverlayColors.Gold, TextAlign.Left, bold: true);
        for (int i = 0; i < ControlBindings.Actions.Length; i++)
        {
            var action = ControlBindings.Actions[i];
            Label(world, p, "Bind" + action.Id, action.Label, cx, cy, ControlLabelWidth - LabelGap);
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

    /// <summary>
    /// The second page: it covers the first inside the same panel, opened by "MORE" in the top right corner and
    /// closed by its own "BACK" there or by Esc. The first page's lines keep their places and names.
    /// </summary>
    private static SceneObject MorePage(World world, SceneObject panel, float top)
    {
        // An opaque face, so the first page does not show through, under the panel's own picture where it has one.
        var page = UiParts.Fill(world, panel.Transform, MorePageName);
        UiParts.Image(page, OverlayColors.Panel.WithAlpha(1f), 40f, blocksPointer: true);
        if (panel.GetComponent<UiImage>() is { Picture: { } picture } own)
            UiParts.Image(UiParts.Fill(world, page.Transform, "Rim"), own.Color).Picture = picture;
        UiParts.Label(world, page.Transform, "Title", "PLAY AND CAPTIONS", new Vector2(0.5f, 0f), new Vector2(0f, top - 56f), new Vector2(480f, 40f), 28f,
            OverlayColors.Text, TextAlign.Center, bold: true);
        page.AddComponent<UiBackAction>().Handler = () => page.SetActive(false);
        PageButton(world, panel.Transform, "MoreOptionsOpen", "MORE >", top, () =>
        {
            // Over whatever the panel added after its lines (the privacy link, the back button).
            page.Transform.SetAsLastSibling();
            page.SetActive(true);
        });
        PageButton(world, page.Transform, "MoreOptionsBack", "< BACK", top, () => page.SetActive(false));
        page.SetActive(false);
        return page;
    }

    private static void PageButton(World world, Transform parent, string name, string label, float top, Action onClick) =>
        UiParts.Button(world, parent, name, label, new Vector2(1f, 0f), new Vector2(-80f, top - 60f), new Vector2(120f, ArrowSize), OverlayColors.Decline, onClick, 17f);

    private static UiText Row(World world, Transform panel, OptionRow row, float x, float y, float width, float valueWidth, OptionsReadout readout)
    {
        float ax = x + width - ArrowSize * 2f - valueWidth;
        Label(world, panel, row.Name, row.Label, x, y, ax - x - LabelGap);
        Arrow(world, panel, row.Name + "Less", "<", ax, y, () => readout.Step(row, -1));
        var value = UiParts.Label(world, panel, row.Name + "Value", "", Vector2.Zero, new Vector2(ax + ArrowSize, y), new Vector2(valueWidth, ArrowSize), ValueFontSize,
            OverlayColors.Text, TextAlign.Center, bold: true);
        Arrow(world, panel, row.Name + "More", ">", ax + ArrowSize + valueWidth, y, () => readout.Step(row, 1));
        return value;
    }

    private static void Label(World world, Transform panel, string name, string text, float x, float y, float width) =>
        UiParts.Label(world, panel, name + "Label", text, Vector2.Zero, new Vector2(x, y), new Vector2(width, ArrowSize), LabelFontSize, OverlayColors.Text, TextAlign.Left);

    private static void Arrow(World world, Transform panel, string name, string glyph, float x, float y, Action onClick) =>
        UiParts.Button(world, panel, name, glyph, Vector2.Zero, new Vector2(x, y), new Vector2(ArrowSize, ArrowSize), OverlayColors.Decline, onClick, 20f);
}
