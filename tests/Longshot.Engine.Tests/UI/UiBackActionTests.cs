/*
 * Builds canvases with nested layers, presses the back button and compares the order of answers in
 * one shared list. A layer's handler writes its name and hides the layer, so the next press
 * reaches whatever is then on top, while SceneBackKey writes "scene" if the press is still there
 * to be read. The last test uses the pointer instead, to check that a dimmed panel also covers
 * what lies outside its own rectangle.
 */
using System.Numerics;

namespace Longshot.Engine.Tests;

/// <summary>The back button reaches the topmost layer that answers it, once, and the scene's own reader only when none did.</summary>
public class UiBackActionTests
{
    private readonly World _world = new();
    private readonly List<string> _answered = new();

    private sealed class SceneBackKey : Behaviour
    {
        /// <summary>
        /// Must be set when the behaviour is made, since OnFrame uses it without a null check.
        /// </summary>
        public List<string> Answered = null!;
        protected override void OnFrame()
        {
            if (World.Input.GetButtonDown(UiBackAction.Button)) Answered.Add("scene");
        }
    }

    private SceneObject Canvas(string name, int sortOrder)
    {
        var canvas = _world.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    private SceneObject Layer(SceneObject parent, string name)
    {
        var layer = parent.CreateChild(name);
        layer.AddComponent<UiBackAction>().Handler = () =>
        {
            _answered.Add(name);
            // Hiding the layer takes it out of the running, which lets repeated presses work down
            // the stack.
            layer.SetActive(false);
        };
        return layer;
    }

    private void Back()
    {
        _world.Input.Press(UiBackAction.Button);
        _world.Step(WorldSteps.Frame);
    }

    [Fact]
    public void Each_press_closes_only_the_topmost_layer_dialog_then_panel_then_the_scene_gets_it()
    {
        _world.ObjectWith("BackKey", new SceneBackKey { Answered = _answered });
        var menu = Canvas("Menu", 0);
        var store = Layer(menu, "Store");
        // StoreTab is a child of Store, so it answers first and Store only on the next press.
        Layer(store, "StoreTab");
        var dialogs = Canvas("Dialogs", 10);
        Layer(dialogs, "PurchaseDialog");
        // Later siblings are drawn over earlier ones, on a lower canvas all the same.
        Layer(menu, "Energy").SetActive(false);

        Back();
        Back();
        Back();
        Back();
        Back();

        Assert.Equal(["PurchaseDialog", "StoreTab", "Store", "scene", "scene"], _answered);
    }

    [Fact]
    public void A_layer_with_no_handler_swallows_the_press_and_a_disabled_one_is_passed_over()
    {
        _world.ObjectWith("BackKey", new SceneBackKey { Answered = _answered });
        var overlay = Canvas("Overlay", 5);
        var countdown = overlay.CreateChild("Countdown").AddComponent<UiBackAction>();
        Layer(Canvas("Menu", 0), "Panel");

        Back();
        countdown.Enabled = false;
        Back();

        // Two presses leave one entry: Countdown took the first without a word and Panel the
        // second, so the scene got neither.
        Assert.Equal(["Panel"], _answered);
    }

    [Fact]
    public void A_dimmed_panel_keeps_presses_from_everything_beneath_it()
    {
        _world.Screen.Width = 1280;
        _world.Screen.Height = 720;
        var canvas = Canvas("Menu", 0);
        int clicks = 0;
        var under = canvas.CreateChild("Play");
        under.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(200, 100) });
        under.AddComponent<UiButton>().AddClickHandler(() => clicks++);
        var store = canvas.CreateChild("Store");
        // The panel is centred and spans x 490 to 790 and y 260 to 460, well clear of the press at
        // (50, 50), so its rectangle alone would not block the button.
        store.AddComponent(new UiRect { AnchorMin = new Vector2(0.5f), AnchorMax = new Vector2(0.5f), Size = new Vector2(300, 200) });
        store.AddComponent<UiDim>();

        _world.Ui.PointerDown(new Vector2(50f, 50f));
        _world.Ui.PointerUp(new Vector2(50f, 50f));
        _world.Step(WorldSteps.Frame);
        store.SetActive(false);
        _world.Ui.PointerDown(new Vector2(50f, 50f));
        _world.Ui.PointerUp(new Vector2(50f, 50f));
        _world.Step(WorldSteps.Frame);

        Assert.Equal(1, clicks);
    }
}
