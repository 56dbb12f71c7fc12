/*
 * Exercises the engine's interface layer through a real world: sliders, buttons, images, canvas
 * order, window scaling and view windows. The constructor gives each test a fresh 1280 x 720
 * window with one canvas at sort order 0. Tests place 200 x 100 widgets on it, feed pointer events
 * to the world's Ui in window pixels, step a frame and then read widget state or a list filled by
 * handlers. In that window one pixel is one canvas unit, so positions can be used for both until a
 * test changes the window or the interface scale.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class UiTests
{
    private readonly World _world = new();
    private readonly SceneObject _canvas;

    /// <summary>
    /// The size is set before the canvas is made. The expected rectangles and taps below rely on
    /// it: a widget at (640, 360) sits in the middle of the window.
    /// </summary>
    public UiTests()
    {
        _world.Screen.Width = 1280;
        _world.Screen.Height = 720;
        _canvas = MakeCanvas("Hud", 0);
    }

    private SceneObject MakeCanvas(string name, int sortOrder)
    {
        var canvas = _world.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>A widget of 200 x 100 units centred on the canvas point (x, y).</summary>
    private static T Widget<T>(SceneObject parent, string name, float x, float y) where T : Component, new()
    {
        // With both anchors at zero the position counts from the canvas corner, so (640, 360)
        // gives a rectangle from (540, 310) to (740, 410). Tests derive their inside and outside
        // points from these edges.
        var node = parent.CreateChild(name);
        node.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Position = new Vector2(x, y), Size = new Vector2(200, 100) });
        return node.AddComponent<T>();
    }

    /// <summary>
    /// Press and release both arrive before the one frame that follows, so a click that begins and
    /// ends between two frames has to count. Handlers have run by the time this returns.
    /// </summary>
    private void Tap(Vector2 down, Vector2? up = null)
    {
        _world.Ui.PointerDown(down);
        if (up is Vector2 moved) _world.Ui.PointerMove(moved);
        _world.Ui.PointerUp(up ?? down);
        _world.Step(WorldSteps.Frame);
    }

    /// <summary>
    /// The range is set before the value, so the assignment itself has to clamp. NaN compares false
    /// with both ends, yet must come out as the lower end, 10, and not be stored.
    /// </summary>
    [Theory]
    [InlineData(10f, 60f, 0f, 10f)]
    [InlineData(10f, 60f, 99f, 60f)]
    [InlineData(10f, 60f, 35.5f, 35.5f)]
    [InlineData(60f, 10f, 99f, 60f)] // a reversed range still clamps to its ends
    [InlineData(10f, 60f, float.NaN, 10f)]
    public void A_slider_keeps_its_value_inside_its_range(float min, float max, float value, float expected)
    {
        var slider = _world.CreateObject("Slider").AddComponent<UiSlider>();
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = value;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Value_changed_handlers_run_on_every_real_change_in_order_and_not_for_quiet_ones()
    {
        // The range is set before the handlers are attached, so any change it makes to the
        // starting value is not recorded in the list.
        var slider = _world.CreateObject("Slider_zoom").AddComponent<UiSlider>();
        slider.MinValue = 10;
        slider.MaxValue = 60;
        var seen = new List<string>();
        slider.AddValueChangedHandler(v => seen.Add($"fov {v}"));
        slider.AddValueChangedHandler(v => seen.Add($"label {v}"));

        // The first assignment reports 40 to both handlers; the second changes nothing and the
        // quiet one moves the value to 20 unreported.
        slider.Value = 40;
        slider.Value = 40;
        slider.SetValueQuietly(20);
        slider.MaxValue = 15; // shrinking the range pulls the value in, which is a change
        // The value is already 15, a whole number, so switching this on reports nothing. The 12.6
        // that follows is rounded to 13 before the handlers see it.
        slider.WholeNumbers = true;
        slider.Value = 12.6f;

        Assert.Equal(new[] { "fov 40", "label 40", "fov 15", "label 15", "fov 13", "label 13" }, seen);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer()
    {
        var slider = Widget<UiSlider>(_canvas, "Slider", 200, 100);
        slider.MinValue = 0;
        slider.MaxValue = 100;

        // The slider spans x 100 to 300. The press at 150 would give 25, but the move to 250 comes
        // before the frame, and (250 - 100) / 200 of the range 0 to 100 is 75.
        _world.Ui.PointerDown(new Vector2(150, 100));
        _world.Ui.PointerMove(new Vector2(250, 100));
        _world.Step(WorldSteps.Frame);

        Assert.Equal(75f, slider.Value, 3);
    }

    /// <summary>
    /// Two buttons share one spot, and the later sibling lies on top. The five taps yield four
    /// entries, since the last, at (20, 20), hits no widget and must add nothing.
    /// </summary>
    [Fact]
    public void A_press_goes_to_the_topmost_interactable_widget()
    {
        var clicks = new List<string>();
        var below = Widget<UiButton>(_canvas, "Below", 640, 360);
        var above = Widget<UiButton>(_canvas, "Above", 640, 360);
        var onTopCanvas = Widget<UiButton>(MakeCanvas("Popup", 5), "Popup", 1000, 600);
        below.AddClickHandler(() => clicks.Add("below"));
        above.AddClickHandler(() => clicks.Add("above"));
        above.PressRefused += () => clicks.Add("above refused");
        onTopCanvas.AddClickHandler(() => clicks.Add("popup"));
        _world.Step(WorldSteps.Frame);

        Tap(new Vector2(640, 360));
        above.Interactable = false;
        Tap(new Vector2(640, 360));
        above.Object.SetActive(false);
        Tap(new Vector2(640, 360));
        Tap(new Vector2(1000, 600));
        Tap(new Vector2(20, 20));

        // A disabled button on top swallows the press, saying it refused it; a hidden one does not.
        Assert.Equal(new[] { "above", "above refused", "below", "popup" }, clicks);
    }

    /// <summary>
    /// Three taps on the same point give two clicks: an image passes the press through by default,
    /// stops it once it is a pointer target, and stops blocking when its canvas is disabled
    /// although the image itself is unchanged.
    /// </summary>
    [Fact]
    public void A_higher_canvas_covers_a_lower_one_and_a_pointer_target_image_blocks_what_is_beneath()
    {
        var clicks = new List<string>();
        var button = Widget<UiButton>(_canvas, "Button", 640, 360);
        button.AddClickHandler(() => clicks.Add("button"));
        var overlay = MakeCanvas("Overlay", 10);
        var curtain = Widget<UiImage>(overlay, "Curtain", 640, 360);
        _world.Step(WorldSteps.Frame);

        Tap(new Vector2(640, 360));
        curtain.PointerTarget = true;
        Tap(new Vector2(640, 360));
        overlay.GetComponent<Canvas>()!.Enabled = false;
        Tap(new Vector2(640, 360));

        Assert.Equal(new[] { "button", "button" }, clicks);
    }

    /// <summary>
    /// The button covers x 540 to 740, so 650 is a release inside and 900 is outside. The third row
    /// presses outside and releases inside, which must not count either.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 650f, 370f, 1)]
    [InlineData(640f, 360f, 900f, 360f, 0)]
    [InlineData(900f, 360f, 640f, 360f, 0)]
    public void A_click_happens_only_for_a_press_begun_and_released_inside(float downX, float downY, float upX, float upY, int clicks)
    {
        var button = Widget<UiButton>(_canvas, "Button", 640, 360);
        int count = 0;
        button.AddClickHandler(() => count++);
        _world.Step(WorldSteps.Frame);

        _world.Ui.PointerDown(new Vector2(downX, downY));
        _world.Step(WorldSteps.Frame);
        // Rows that press at 640 start on the button and must show it held after a frame; the row
        // starting at 900 must not.
        Assert.Equal(downX == 640f, button.Pressed);
        _world.Ui.PointerMove(new Vector2(upX, upY));
        _world.Ui.PointerUp(new Vector2(upX, upY));
        _world.Step(WorldSteps.Frame);

        Assert.Equal(clicks, count);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void Window_pixels_are_scaled_to_canvas_units()
    {
        _world.Screen.Width = 2560;
        _world.Screen.Height = 1440;
        var button = Widget<UiButton>(_canvas, "Button", 640, 360);
        int count = 0;
        button.AddClickHandler(() => count++);
        _world.Step(WorldSteps.Frame);

        // A 2560 x 1440 window has two pixels to a canvas unit. Pixel (640, 360) is therefore unit
        // (320, 180), left of the button, while pixel (1280, 720) is its centre, so one of the two
        // taps clicks.
        Tap(new Vector2(640, 360));
        Tap(new Vector2(1280, 720));

        Assert.Equal(1, count);
        Assert.Equal(new ScreenRect(540, 310, 200, 100), _world.Ui.RectOf(button.Object));
    }

    [Fact]
    public void A_button_tint_follows_its_state()
    {
        var button = Widget<UiButton>(_canvas, "Button", 640, 360);
        _world.Step(WorldSteps.Frame);
        Assert.Equal(button.NormalTint, button.CurrentTint);

        _world.Ui.PointerDown(new Vector2(640, 360));
        _world.Step(WorldSteps.Frame);
        Assert.Equal(button.PressedTint, button.CurrentTint);
        // The pointer stays over the button after the release, so the tint goes to hover and not
        // back to normal. Disabling it then shows at once, with no frame in between.
        _world.Ui.PointerUp(new Vector2(640, 360));
        _world.Step(WorldSteps.Frame);
        Assert.Equal(button.HoverTint, button.CurrentTint);
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 1f, 0.5f)]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0f, 0.5f)]
    public void An_image_fades_in_game_time_or_regardless_of_the_time_scale(bool ignoreTimeScale, float timeScale, float alphaAfterHalfASecond)
    {
        var image = Widget<UiImage>(_canvas, "Fader", 100, 100);
        _world.Step(WorldSteps.Frame);
        _world.Time.TimeScale = timeScale;

        image.FadeAlpha(0f, 1f, ignoreTimeScale);
        // Thirty frames are half a second, half of the one-second fade from 1 to 0, hence 0.5.
        // With the time scale at 0 a fade in game time stays at 1, while one that ignores the
        // scale still reaches 0.5.
        _world.StepFrames(30);

        Assert.Equal(alphaAfterHalfASecond, image.Alpha, 3);
    }

    [Theory]
    [InlineData(1f, 1280f, 100f)]
    [InlineData(1.25f, 1024f, 125f)] // bigger widgets on a canvas that shrinks to match, so nothing leaves the window
    [InlineData(9f, 640f, 200f)] // kept to at most twice the window's own scale
    public void The_interface_scale_grows_widgets_on_top_of_the_windows_scale(float interfaceScale, float canvasWidth, float buttonPixels)
    {
        var button = Widget<UiButton>(_canvas, "Button", 0f, 0f);
        _world.Ui.InterfaceScale = interfaceScale;

        // At 1.25 the canvas is 1280 / 1.25 = 1024 units wide. RectOf answers in canvas units, so
        // the height of 100 is multiplied by the total scale to get 125 window pixels.
        Assert.Equal(canvasWidth, _world.Ui.CanvasSize.X, 2);
        Assert.Equal(buttonPixels, _world.Ui.RectOf(button.Object).Height * _world.Ui.Scale, 2);
    }

    /// <summary>
    /// The lens covers x 300 to 500 and y 250 to 350, the other window x 350 to 550 and y 270 to
    /// 370. They share x 350 to 500 and y 270 to 350, a 150 x 80 area, and the ellipse falls to 0
    /// because the lens's rounding no longer describes it.
    /// </summary>
    [Fact]
    public void The_open_area_is_the_overlap_of_the_active_view_windows()
    {
        Assert.False(_world.Ui.OpenArea(out _, out _));

        var lens = Widget<UiViewWindow>(_canvas, "Lens", 400, 300);
        lens.Ellipse = 0.9f;
        Assert.True(_world.Ui.OpenArea(out var area, out float ellipse));
        Assert.Equal((new ScreenRect(300, 250, 200, 100), 0.9f), (area, ellipse));

        // Two windows: only their rectangles' overlap is known to be open.
        var other = Widget<UiViewWindow>(_canvas, "Other", 450, 320);
        Assert.True(_world.Ui.OpenArea(out area, out ellipse));
        Assert.Equal((new ScreenRect(350, 270, 150, 80), 0f), (area, ellipse));

        // A window drops out either by its own component being disabled or by its object being
        // inactive; with both gone there is no open area again.
        other.Enabled = false;
        lens.Object.SetActive(false);
        Assert.False(_world.Ui.OpenArea(out _, out _));
    }
}
