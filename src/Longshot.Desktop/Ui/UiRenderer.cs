using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// Draws the canvases bottom first (by sort order), each as a tree: a widget's image (tinted by its button or
/// slider state), a slider's own look when it has no pictures below it, its text, then its children in order.
/// Canvas units are scaled to the window by the UI system's scale.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly ImagePainter _images;
    private readonly TextPainter _text;

    /// <param name="fonts">The regular and bold faces, prepared off the main thread (see <see cref="PrepareFonts"/>).</param>
    public UiRenderer(GpuCache cache, Log log, (UiFont.Prepared? Regular, UiFont.Prepared? Bold) fonts)
    {
        _images = new ImagePainter(cache);
        _text = new TextPainter(UiFont.Upload(fonts.Regular, log), UiFont.Upload(fonts.Bold, log));
    }

    /// <summary>Finds and paints the two faces; pure data, so it runs beside the window's opening.</summary>
    public static (UiFont.Prepared? Regular, UiFont.Prepared? Bold) PrepareFonts() =>
        (UiFont.Prepare(SystemFonts.Find(bold: false)), UiFont.Prepare(SystemFonts.Find(bold: true)));

    public void Draw(World world)
    {
        var ui = world.Ui;
        var canvases = ui.SortedCanvases();
        if (canvases.Count == 0) return;
        Raylib.BeginMode2D(new Camera2D { Zoom = ui.Scale });
        // Widgets are flat: no culling, no depth, blended.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < canvases.Count; i++)
        {
            DrawNode(ui, canvases[i].Object, isCanvasRoot: true);
            if (ui.DimmedFromBelow(canvases[i], out var dim))
                Raylib.DrawRectangleRec(new Rectangle(0f, 0f, ui.CanvasSize.X, ui.CanvasSize.Y), ColorConvert.ToRaylib(dim));
        }
        DrawFocusRing(ui);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode2D();
    }

    private void DrawNode(UiSystem ui, SceneObject node, bool isCanvasRoot)
    {
        if (!node.ActiveInHierarchy) return;
        // A canvas inside another canvas is drawn in its own turn, by its own sort order.
        if (!isCanvasRoot && node.GetComponent<Canvas>() != null) return;
        var rect = ui.RectOf(node, out float contentScale);
        var selectable = node.GetComponent<UiSelectable>();
        var tint = selectable != null && selectable.IsActiveAndEnabled ? selectable.CurrentTint : Engine.Color.White;

        if (node.GetComponent<UiDim>() is UiDim dim)
        {
            var size = ui.CanvasSize;
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, size.X, size.Y), ColorConvert.ToRaylib(dim.Color));
        }
        var image = node.GetComponent<UiImage>();
        if (image != null && image.Enabled) _images.Draw(image, rect, tint);
        if (selectable is UiSlider slider && slider.Enabled && !HasChildImages(node)) SliderPainter.Draw(slider, rect, tint);
        var label = node.GetComponent<UiText>();
        if (label != null && label.Enabled) _text.Draw(label, rect, contentScale);

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++) DrawNode(ui, transform.GetChild(i).Object, isCanvasRoot: false);
    }

    /// <summary>The gamepad's focus ring: a gold outline a little outside the focused button.</summary>
    private static void DrawFocusRing(UiSystem ui)
    {
        if (!ui.Focus.Visible || ui.Focus.Current is not UiButton focused) return;
        var r = ui.RectOf(focused.Object);
        const float gap = 5f;
        var ring = new Rectangle(r.X - gap, r.Y - gap, r.Width + gap * 2f, r.Height + gap * 2f);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.35f, 8, 4f, new Raylib_cs.Color(255, 200, 40, 255));
    }

    private static bool HasChildImages(SceneObject node)
    {
        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).Object.GetComponentBelow<UiImage>() != null) return true;
        return false;
    }

    public void Dispose() => _text.Dispose();
}
