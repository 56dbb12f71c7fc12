using System.Numerics;
using Raylib_cs;
using Longshot.Engine;

namespace Longshot.Desktop;

/// <summary>
/// Feeds the window's mouse and keyboard into the engine before each frame. A free pointer (and touch, which the
/// window reports as the mouse) goes to the UI widgets. While the game captures the cursor, mouse motion becomes
/// the look axes of the pad "Touchpad0" (as far as a touch drag of the same length would), the left button
/// "Fire1", the right button "Fire2"; holding Left Alt frees the pointer for the on-screen buttons meanwhile.
/// The wheel moves the zoom slider either way.
/// </summary>
internal sealed class InputMapper
{
    public const string LookPad = "Touchpad0";
    public const string ZoomSliderPath = "_HUDCanvas/GamePlay/Slider_zoom";

    /// <summary>Look-axis units per canvas unit of mouse travel; the same as the on-screen pad's default.</summary>
    private const float LookSensitivity = 0.1f;

    /// <summary>One wheel notch moves the zoom slider by this share of its range.</summary>
    private const float WheelStep = 0.05f;

    private bool _captured;
    private bool _pointerDown;
    private Vector2 _lastPointer = new(-1f, -1f);

    public void Feed(World world, IHostActions host)
    {
        bool capture = world.Screen.CursorCaptured && !Raylib.IsKeyDown(KeyboardKey.LeftAlt) && Raylib.IsWindowFocused();
        if (capture != _captured) SetCaptured(world, capture);
        else if (_captured) Look(world);
        if (!_captured) Pointer(world);

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) Zoom(world, wheel);

        world.Input.SetHeld(KeyBindings.Breath, KeyBindings.BreathHeld());
        if (KeyBindings.AnyPressed()) world.Input.Press(KeyBindings.AnyKey);

        var keys = KeyBindings.Bound;
        for (int i = 0; i < keys.Length; i++)
            if (Raylib.IsKeyPressed(keys[i])) KeyBindings.Apply(keys[i], world, host);
    }

    private void SetCaptured(World world, bool capture)
    {
        _captured = capture;
        if (capture)
        {
            // A press held on a widget ends where it was, rather than sticking.
            if (_pointerDown) world.Ui.PointerUp(_lastPointer);
            _pointerDown = false;
            Raylib.DisableCursor();
        }
        else
        {
            world.Input.SetHeld("Fire1", false);
            world.Input.SetHeld("Fire2", false);
            Raylib.EnableCursor();
            _lastPointer = new Vector2(-1f, -1f);
        }
        // The jump of the pointer when capture changes is not a look.
        Raylib.GetMouseDelta();
    }

    private static void Look(World world)
    {
        Vector2 delta = Raylib.GetMouseDelta() / world.Ui.Scale * LookSensitivity;
        if (delta.X != 0f) world.Input.AddAxis(LookPad, "Mouse X", delta.X);
        // Moving the mouse away from you looks up, as dragging up does.
        if (delta.Y != 0f) world.Input.AddAxis(LookPad, "Mouse Y", -delta.Y);
        Button(world, MouseButton.Left, "Fire1");
        Button(world, MouseButton.Right, "Fire2");
    }

    private static void Button(World world, MouseButton button, string name)
    {
        if (Raylib.IsMouseButtonPressed(button))
        {
            world.Input.Press(name);
            world.Input.SetHeld(name, true);
        }
        else if (Raylib.IsMouseButtonReleased(button)) world.Input.SetHeld(name, false);
    }

    private void Pointer(World world)
    {
        Vector2 position = Raylib.GetMousePosition();
        if (position != _lastPointer) world.Ui.PointerMove(position);
        _lastPointer = position;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            world.Ui.PointerDown(position);
            _pointerDown = true;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && _pointerDown)
        {
            world.Ui.PointerUp(position);
            _pointerDown = false;
        }
    }

    private static void Zoom(World world, float notches)
    {
        var slider = world.Find(ZoomSliderPath)?.GetComponent<UiSlider>();
        if (slider == null || !slider.IsActiveAndEnabled || !slider.Interactable) return;
        float step = (slider.MaxValue - slider.MinValue) * WheelStep;
        if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        world.Ui.SetSliderValue(slider, slider.Value + notches * step);
    }
}
