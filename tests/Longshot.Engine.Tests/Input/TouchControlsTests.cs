/*
 * Checks the input layer that the game reads, first fed directly and then through on-screen
 * controls. A Recorder's frame hook notes the input once per frame, and the tests compare the
 * notes frame by frame. The point is how long things last: a press and an axis movement are seen
 * in one frame, a held button until it is let go.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

public class TouchControlsTests
{
    private readonly World _world = new();

    [Fact]
    public void Presses_and_axes_last_one_frame_and_held_buttons_stay_held()
    {
        var seen = new List<string>();
        _world.ObjectWith("Reader", new Recorder(new List<string>())
        {
            WhenFrame = r =>
            {
                var input = r.World.Input;
                seen.Add($"{input.GetButtonDown("Fire1")} {input.GetButton("Fire1")} {input.GetButton("Fire2")} {input.GetAxis("Touchpad0", "Mouse X")}");
            },
        });
        _world.InputPhase += () =>
        {
            // Input arrives in the second frame only, so the first line shows the idle state and
            // the third what is left over.
            if (_world.Time.FrameCount != 2) return;
            _world.Input.Press("Fire1");
            _world.Input.SetHeld("Fire2", true);
            _world.Input.AddAxis("Touchpad0", "Mouse X", 1.5f);
            // Movements within a frame add up: 1.5 + 0.5 is read as 2.
            _world.Input.AddAxis("Touchpad0", "Mouse X", 0.5f);
        };

        _world.StepFrames(3);

        Assert.Equal(new[] { "False False False 0", "True True True 2", "False False True 0" }, seen);
    }

    [Fact]
    public void On_screen_pad_and_button_feed_the_same_layer()
    {
        var canvas = _world.CreateObject("_HUDCanvas");
        canvas.AddComponent<Canvas>();
        var pad = canvas.CreateChild("Pad");
        // Anchors from zero to one with no extra size stretch the pad over the whole canvas.
        pad.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero });
        pad.AddComponent(new UiTouchPad { PadName = "Touchpad0", Sensitivity = 0.1f });
        var fire = canvas.CreateChild("Fire");
        fire.AddComponent(new UiRect { Position = new Vector2(300, 0), Size = new Vector2(100, 100) });
        fire.AddComponent(new UiTouchButton { ButtonName = "Fire1" });
        var readings = new List<(float x, float y, bool fire, bool held)>();
        _world.ObjectWith("Reader", new Recorder(new List<string>())
        {
            WhenFrame = r => readings.Add((r.World.Input.GetAxis("Touchpad0", "Mouse X"), r.World.Input.GetAxis("Touchpad0", "Mouse Y"),
                r.World.Input.GetButtonDown("Fire1"), r.World.Input.GetButton("Fire1"))),
        });
        // Fills readings[0], so that readings[1] belongs to the drag below.
        _world.Step(WorldSteps.Frame);

        _world.Ui.PointerDown(new Vector2(100, 100));
        _world.Ui.PointerMove(new Vector2(130, 80));
        _world.Step(WorldSteps.Frame);
        // Lifting and pressing again with no step in between puts both into the same frame.
        _world.Ui.PointerUp(new Vector2(130, 80));
        // Lands on the fire button, and the pointer stays down for two frames to tell the press
        // from the hold.
        _world.Ui.PointerDown(new Vector2(940, 360));
        _world.Step(WorldSteps.Frame);
        _world.Step(WorldSteps.Frame);
        _world.Ui.PointerUp(new Vector2(940, 360));
        _world.Step(WorldSteps.Frame);

        // The drag went 30 right and 20 up. Times the sensitivity of 0.1 this gives 3 and 2, the
        // second with its sign turned because screen Y grows downwards.
        Assert.Equal(3f, readings[1].x, 4);
        Assert.Equal(2f, readings[1].y, 4); // dragging up looks up
        Assert.Equal((0f, 0f, true, true), readings[2]);
        Assert.Equal((0f, 0f, false, true), readings[3]);
        Assert.Equal((0f, 0f, false, false), readings[4]);
    }
}
