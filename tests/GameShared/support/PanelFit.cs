namespace Longshot.Game.Tests;

/// <summary>
/// The rules a panel keeps, whatever is shown on it: every element lies inside its panel (a canvas is the panel of
/// what sits on it directly), no two buttons, sliders or switches of one panel overlap, and every label's text fits
/// its box (<see cref="FaceMetrics"/>). A panel is what blocks the pointer behind it: a dimmed layer or a background
/// that takes the pointer. Hidden elements count as well: each will be shown some time. The scope's lens and its
/// masks, which cover the screen whatever its shape, and the touch pad beneath the buttons are not elements.
/// </summary>
internal static class PanelFit
{
    /// <summary>What rounding in the layout's sums may leave over, in canvas units.</summary>
    private const float Slack = 0.5f;

    /// <summary>Every broken rule in the world's canvases, one line each naming the elements' paths.</summary>
    /// <param name="alternatives">
    /// Pairs of paths, or parts of paths, whose elements are never shown at once (one takes the other's place).
    /// </param>
    /// <param name="skipped">Paths of trees that are not panels and are not looked at.</param>
    public static List<string> Problems(World world, IReadOnlyList<(string, string)>? alternatives = null, IReadOnlyList<string>? skipped = null)
    {
        var problems = new List<string>();
        var canvases = new List<Canvas>();
        world.FindAll(canvases, includeInactive: true);
        foreach (var canvas in canvases)
        {
            var whole = new ScreenRect(0f, 0f, world.Ui.CanvasSize.X, world.Ui.CanvasSize.Y);
            CheckPanel(world, canvas.Object, whole, new Rules(alternatives ?? [], skipped ?? []), problems);
        }
        return problems;
    }

    /// <summary>The interface scales the options offer, each step of the option's own arrows from the least to the most.</summary>
    public static List<float> InterfaceScales()
    {
        var settings = new DesktopSettings { InterfaceScale = DesktopSettings.MinInterfaceScale };
        var row = DesktopOptionRows.Named(nameof(DesktopSettings.InterfaceScale));
        var scales = new List<float> { settings.InterfaceScale };
        while (true)
        {
            settings.Change(s => row.Step(s, 1));
            if (settings.InterfaceScale <= scales[^1]) return scales;
            scales.Add(settings.InterfaceScale);
        }
    }

    private static void CheckPanel(World world, SceneObject panel, ScreenRect area, Rules rules, List<string> problems)
    {
        var controls = new List<(SceneObject Node, ScreenRect Rect)>();
        Walk(world, panel, panel, area, controls, rules, problems);
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (Overlap(a.Rect, b.Rect) && !rules.Alternative(a.Node, b.Node))
                    problems.Add($"{a.Node.Transform.Path} overlaps {b.Node.Transform.Path}");
            }
    }

    private static void Walk(World world, SceneObject node, SceneObject panel, ScreenRect area, List<(SceneObject, ScreenRect)> controls,
        Rules rules, List<string> problems)
    {
        for (int i = 0; i < node.Transform.ChildCount; i++)
        {
            var child = node.Transform.GetChild(i).Object;
            // A canvas of its own is a panel over the whole screen, walked as a canvas.
            if (child.GetComponent<Canvas>() != null || rules.Skipped(child)) continue;
            bool placed = child.GetComponent<UiRect>() != null;
            var rect = world.Ui.RectOf(child, out float textScale);
            if (placed && !Inside(rect, area)) problems.Add($"{child.Transform.Path} {Show(rect)} lies outside {panel.Transform.Path} {Show(area)}");
            if (child.GetComponent<UiText>() is { Text.Length: > 0 } label && !Fits(label, rect, textScale, out var extent))
                problems.Add($"{child.Transform.Path}: \"{label.Text}\" needs {extent.Width:0}x{extent.Height:0}, its box is {rect.Width:0}x{rect.Height:0}");
            if (child.GetComponent<UiSelectable>() is { } control && control is not UiTouchPad) controls.Add((child, rect));
            if (child.GetComponent<UiViewWindow>() != null) continue;
            if (IsPanel(child)) CheckPanel(world, child, rect, rules, problems);
            else Walk(world, child, panel, area, controls, rules, problems);
        }
    }

    private static bool IsPanel(SceneObject node) =>
        node.GetComponent<UiDim>() != null || node.GetComponent<UiImage>() is { PointerTarget: true };

    /// <summary>Whether the text fits its box at the size it is drawn (a panel shrunk to fit the window shrinks its text).</summary>
    private static bool Fits(UiText label, ScreenRect box, float scale, out (float Width, float Height) extent)
    {
        extent = FaceMetrics.Extent(label.Text, label.FontSize * scale, label.Bold, box.Width);
        return extent.Width <= box.Width + Slack && extent.Height <= box.Height + Slack;
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X) > Slack
        && MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y) > Slack;

    private static string Show(ScreenRect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private sealed record Rules(IReadOnlyList<(string, string)> Alternatives, IReadOnlyList<string> Skips)
    {
        public bool Alternative(SceneObject a, SceneObject b)
        {
            string pa = a.Transform.Path, pb = b.Transform.Path;
            foreach (var (x, y) in Alternatives)
                if ((pa.Contains(x, StringComparison.Ordinal) && pb.Contains(y, StringComparison.Ordinal))
                    || (pa.Contains(y, StringComparison.Ordinal) && pb.Contains(x, StringComparison.Ordinal)))
                    return true;
            return false;
        }

        public bool Skipped(SceneObject node)
        {
            string path = node.Transform.Path;
            foreach (var skip in Skips)
                if (path == skip) return true;
            return false;
        }
    }
}
