using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Small builders for the widget trees of the header, the panels and the service overlays, so every
/// panel gets the same rounded look and readable text. Each returns the object it made under
/// <c>parent</c>; sizes and positions are canvas units.
/// </summary>
public static class UiParts
{
    /// <summary>A kept canvas of its own, drawn above the scenes' canvases when the order is high.</summary>
    public static Canvas Canvas(World world, Transform? parent, string name, int sortOrder)
    {
        var node = world.CreateObject(name, parent);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle whose pivot sits at <paramref name="anchor"/> of the parent, offset by <paramref name="position"/>.</summary>
    public static SceneObject Box(World world, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = world.CreateObject(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.Position = position;
        rect.Size = size;
        return node;
    }

    /// <summary>A rectangle covering the parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(World world, Transform parent, string name, float inset = 0f)
    {
        var node = world.CreateObject(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = new Vector2(-2f * inset, -2f * inset);
        return node;
    }

    public static UiImage Image(SceneObject node, Color color, float cornerRadius = 0f, bool blocksPointer = false)
    {
        var image = node.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.PointerTarget = blocksPointer;
        return image;
    }

    /// <summary>A label filling <paramref name="node"/>.</summary>
    public static UiText Text(SceneObject node, string text, float fontSize, Color color, TextAlign alignment = TextAlign.Center, bool bold = false)
    {
        var label = node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A label in a box of its own.</summary>
    public static UiText Label(World world, Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlign alignment = TextAlign.Center, bool bold = false)
    {
        var node = Box(world, parent, name, anchor, position, size);
        return Text(node, text, fontSize, color, alignment, bold);
    }

    /// <summary>A rounded button with a centred label child named "Text"; <paramref name="onClick"/> may be null for the scene to bind.</summary>
    public static UiButton Button(World world, Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick, float fontSize = 24f)
    {
        var node = Box(world, parent, name, anchor, position, size);
        Image(node, color, MathF.Min(14f, size.Y * 0.5f));
        var button = node.AddComponent<UiButton>();
        if (onClick != null) button.AddClickHandler(onClick);
        Text(Fill(world, node.Transform, "Text"), label, fontSize, OverlayColors.Text, TextAlign.Center, bold: true);
        return button;
    }

    /// <summary>Canvas units a menu panel keeps clear: the header above it (the back button docks into its corner when they would meet).</summary>
    public const float PanelTop = 90f, DialogMargin = 8f;

    /// <summary>
    /// Lets a panel shrink, with all inside it, to fit the window at the player's interface scale: below the header
    /// (<paramref name="underHeader"/>) or, for a dialog over everything, inside the window's edges.
    /// </summary>
    public static void FitToCanvas(SceneObject panel, bool underHeader) =>
        panel.AddComponent(new UiFit { Left = DialogMargin, Right = DialogMargin, Top = underHeader ? PanelTop : DialogMargin, Bottom = DialogMargin });

    /// <summary>A full-screen dimmed backdrop that keeps clicks from reaching what lies beneath.</summary>
    public static SceneObject Backdrop(World world, Transform parent, string name, float opacity)
    {
        var node = Fill(world, parent, name);
        Image(node, OverlayColors.Backdrop.WithAlpha(opacity), blocksPointer: true);
        return node;
    }
}
