/*
 * Wraps the UiParts helpers so that menu screens share one set of pictures, colours and one click
 * sound. A builder creates a panel or box, then passes its transform back in as the parent for
 * buttons, captions and bars. The world and the audio source are fixed at construction and used by
 * every recipe, and the widgets stay with the caller, since nothing is kept here.
 */
using System.Numerics;

namespace Longshot.Game;

/// <summary>The menu's shared widget recipes: panels with a title, buttons that click, small captions.</summary>
internal sealed class MenuLook
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Color Play = new(0.90f, 0.50f, 0.10f);
    public static readonly Color Neutral = new(0.22f, 0.27f, 0.33f);
    public static readonly Color Good = new(0.20f, 0.62f, 0.32f);
    public static readonly Color Warning = new(0.95f, 0.35f, 0.30f);

    private readonly World _world;
    private readonly AudioSource _click;

    public MenuLook(World world, AudioSource click)
    {
        _world = world;
        _click = click;
    }

    public World World => _world;

    /// <summary>A centred, hidden panel with a dark rounded background and a title at its top.</summary>
    public SceneObject Panel(Transform canvas, string name, string title, Vector2 size)
    {
        // Sits 30 below the canvas centre, and the later fit is told to allow for the header.
        var panel = UiParts.Box(_world, canvas, name, Center, new Vector2(0f, 30f), size, Center);
        var background = panel.AddComponent<UiImage>();
        background.Picture = UiPanels.Panel;
        background.Color = Color.White;
        // Makes the background itself a pointer target, so the panel's bare areas take part in
        // pointer hits as its buttons do.
        background.PointerTarget = true;
        UiParts.FitToCanvas(panel, underHeader: true);
        UiParts.Label(_world, panel.Transform, "Title", title, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(size.X - 40f, 50f),
            34f, OverlayColors.Text, TextAlign.Center, bold: true);
        // Hidden only after its parts are in place. Callers go on adding children to the inactive
        // panel and must activate it to show it.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A button that plays the click sound, then runs <paramref name="onClick"/>.</summary>
    public UiButton Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick, float fontSize = 26f)
    {
        // No handler is passed here, because the click sound has to be registered before the
        // caller's action. Passing onClick at this point would put it first.
        var button = UiParts.Button(_world, parent, name, label, anchor, position, size, color, null, fontSize);
        // Relies on UiParts.Button putting a UiImage on the button's own object; without one the
        // next line would throw.
        var image = button.GetComponent<UiImage>()!;
        image.Picture = UiPanels.Button;
        // The handler captures this local, so it holds the audio source and not the whole
        // MenuLook.
        var click = _click;
        button.AddClickHandler(() => click.Play());
        button.AddClickHandler(onClick);
        return button;
    }

    /// <summary>A square button showing an icon.</summary>
    public UiButton IconButton(Transform parent, string name, TextureData icon, Vector2 anchor, Vector2 position, float size, Color color, Action onClick)
    {
        // Built from a bare box instead of UiParts.Button, since the face is an icon and needs no
        // text child.
        var node = UiParts.Box(_world, parent, name, anchor, position, new Vector2(size, size));
        var image = node.AddComponent<UiImage>();
        image.Picture = UiPanels.RoundButton;
        image.Color = color;
        var button = node.AddComponent<UiButton>();
        var click = _click;
        button.AddClickHandler(() => click.Play());
        button.AddClickHandler(onClick);
        // The margin scales with the button, so a size of 60 passes 12 and the icon keeps its
        // proportion at other sizes.
        var glyph = UiParts.Fill(_world, node.Transform, "Icon", size * 0.2f).AddComponent<UiImage>();
        glyph.Picture = icon;
        glyph.PreserveAspect = true;
        return button;
    }

    /// <summary>
    /// Null stands for the standard text colour, which is no compile-time constant and so cannot be
    /// the default value itself.
    /// </summary>
    public UiText Caption(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign alignment = TextAlign.Center, Color? color = null, bool bold = false) =>
        UiParts.Label(_world, parent, name, text, anchor, position, size, fontSize, color ?? OverlayColors.Text, alignment, bold);

    /// <summary>A bar: a dark groove with a coloured horizontal fill child; returns the fill.</summary>
    public UiImage Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var groove = UiParts.Box(_world, parent, name, anchor, position, size);
        // A corner radius of half the height gives round ends: a bar 16 high gets 8.
        UiParts.Image(groove, new Color(0f, 0f, 0f, 0.55f), size.Y * 0.5f);
        var fill = UiParts.Fill(_world, groove.Transform, "Fill", 3f).AddComponent<UiImage>();
        fill.Picture = UiPanels.BarFill;
        fill.Color = color;
        fill.FillMethod = FillMethod.Horizontal;
        // The caller gets the fill, so a later change of colour or level acts on the coloured part
        // and leaves the groove alone.
        return fill;
    }
}
