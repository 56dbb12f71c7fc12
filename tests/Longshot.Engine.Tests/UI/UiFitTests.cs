using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>
/// A fitted widget shrinks, with its children, to the canvas less its margins and moves inside it; one that fits is
/// left exactly as it was; a bar across its parent shrinks by the width it needs; text sizes follow.
/// </summary>
public sealed class UiFitTests
{
    private readonly World _world = new();
    private readonly SceneObject _canvas;

    public UiFitTests()
    {
        _world.Screen.Width = 1280;
        _world.Screen.Height = 720;
        _canvas = _world.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private (SceneObject panel, SceneObject child) Panel(Vector2 offset, Vector2 size, UiFit fit)
    {
        var panel = _canvas.CreateChild("Panel");
        panel.AddComponent(new UiRect { Position = offset, Size = size });
        panel.AddComponent(fit);
        var child = panel.CreateChild("Child");
        child.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Position = new Vector2(100f, 50f), Size = new Vector2(200f, 40f) });
        return (panel, child);
    }

    public static TheoryData<float, float, float, float, float, float, float, float, float> Cases => new()
    {
        // interface scale, panel offset y, panel size, margin top; expected panel x, y, width, height and content scale
        // fits: untouched
        { 1f, 30f, 1000f, 90f, 140f, 140f, 1000f, 500f, 1f },
        // too tall for the room under a 90-unit header on the 853 x 480 canvas: 382 / 500, then moved down below the header
        { 1.5f, 30f, 1000f, 90f, 426.6667f - 382f, 90f, 764f, 382f, 0.764f },
        // small enough but offset past the bottom: moved up, not shrunk
        { 1.25f, 200f, 1000f, 8f, 12f, 68f, 1000f, 500f, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_panel_too_big_for_the_canvas_shrinks_to_the_room_and_moves_into_it(float scale, float offset, float width, float top,
        float x, float y, float w, float h, float contentScale)
    {
        _world.Ui.InterfaceScale = scale;
        var (panel, child) = Panel(new Vector2(0f, offset), new Vector2(width, 500f), new UiFit { Left = 8f, Right = 8f, Top = top, Bottom = 8f });

        var rect = _world.Ui.RectOf(panel, out float k);
        Assert.Equal(contentScale, k, 3);
        Assert.Equal(x, rect.X, 0);
        Assert.Equal(y, rect.Y, 0);
        Assert.Equal(w, rect.Width, 0);
        Assert.Equal(h, rect.Height, 0);
        var inner = _world.Ui.RectOf(child, out float childScale);
        Assert.Equal(k, childScale, 5);
        Assert.Equal(rect.X + 100f * k, inner.X, 2);
        Assert.Equal(rect.Y + 50f * k, inner.Y, 2);
        Assert.Equal(200f * k, inner.Width, 2);
    }

    [Fact]
    public void A_bar_across_the_canvas_shrinks_by_the_width_its_content_needs()
    {
        _world.Ui.InterfaceScale = 1.5f;
        var bar = _canvas.CreateChild("Bar");
        bar.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f), Size = new Vector2(0f, 80f) });
        bar.AddComponent(new UiFit { NeedsWidth = 1000f });
        var right = bar.CreateChild("Right");
        right.AddComponent(new UiRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, Position = new Vector2(-400f, 0f), Size = new Vector2(300f, 80f) });

        var rect = _world.Ui.RectOf(bar, out float k);
        Assert.Equal(853.333f / 1000f, k, 3);
        Assert.Equal(853.333f, rect.Width, 1);
        Assert.Equal(80f * k, rect.Height, 2);
        var box = _world.Ui.RectOf(right);
        Assert.Equal(rect.Width - 400f * k - 300f * k, box.X, 1);

        _world.Ui.InterfaceScale = 1f;
        Assert.Equal(1f, _world.Ui.RectOf(bar, out float unscaled).Height / 80f, 4);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void A_dimming_panel_dims_a_canvas_above_that_asks_and_keeps_the_pointer_from_it()
    {
        var banner = _world.CreateObject("Banner");
        var layer = banner.AddComponent(new Canvas { SortOrder = 900, DimmedWithPanels = true });
        var strip = banner.CreateChild("Strip");
        strip.AddComponent(new UiRect { Size = new Vector2(400f, 60f) });
        strip.AddComponent<UiButton>();
        var panel = _canvas.CreateChild("Panel");
        panel.AddComponent(new UiRect { Position = new Vector2(0f, 200f), Size = new Vector2(300f, 100f) });
        var dim = panel.AddComponent<UiDim>();
        panel.SetActive(false);
        var centre = new Vector2(640f, 360f);

        Assert.False(_world.Ui.DimmedFromBelow((Canvas)layer, out _));
        Assert.NotNull(_world.Ui.HitTest(centre, out _));

        panel.SetActive(true);
        Assert.True(_world.Ui.DimmedFromBelow((Canvas)layer, out var color));
        Assert.Equal(dim.Color, color);
        Assert.Null(_world.Ui.HitTest(centre, out bool blocked));
        Assert.True(blocked);
    }
}
