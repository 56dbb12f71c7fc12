using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// Lays out canvases at the reference size scaled to the window and routes pointer events, in the frame's input
/// phase, to the topmost active, interactable widget (later siblings and higher sort orders are on top).
/// </summary>
public sealed class UiSystem
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    private readonly World _world;
    private readonly List<(PointerKind kind, Vector2 point)> _queue = new();
    private readonly List<(UiSlider slider, float value)> _sliderValues = new();
    private readonly List<Canvas> _canvases = new();
    private UiSelectable? _captured;
    private Vector2 _lastPoint;
    private UiSelectable? _hovered;
    // The control that refused the latest hit test's point (it takes no press now), if any.
    private UiSelectable? _refused;

    internal UiSystem(World world)
    {
        _world = world;
        Focus = new UiFocusRing(world);
    }

    /// <summary>The focus ring that a gamepad moves between buttons.</summary>
    public UiFocusRing Focus { get; }

    /// <summary>Canvas units per window pixel's inverse: window pixels = canvas units × Scale.</summary>
    public float Scale => MathF.Max(1e-3f, MathF.Min(_world.Screen.Width / ReferenceSize.X, _world.Screen.Height / ReferenceSize.Y) * InterfaceScale);

    /// <summary>The player's interface scale on top of the window's: above 1 the widgets grow (and the canvas shrinks to match).</summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set => _interfaceScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }
    private float _interfaceScale = 1f;

    /// <summary>The canvas's size in canvas units: the reference size widened or heightened to the window's shape.</summary>
    public Vector2 CanvasSize => new(_world.Screen.Width / Scale, _world.Screen.Height / Scale);

    public Vector2 WindowToCanvas(Vector2 pixels) => pixels / Scale;

    public void PointerDown(Vector2 windowPixels) => _queue.Add((PointerKind.Down, WindowToCanvas(windowPixels)));
    public void PointerMove(Vector2 windowPixels) => _queue.Add((PointerKind.Move, WindowToCanvas(windowPixels)));
    public void PointerUp(Vector2 windowPixels) => _queue.Add((PointerKind.Up, WindowToCanvas(windowPixels)));

    /// <summary>Sets a slider's value in this frame's input phase, as a drag on it would (the mouse wheel, a script's exact value).</summary>
    public void SetSliderValue(UiSlider slider, float value) => _sliderValues.Add((slider, value));

    /// <summary>This frame's pointer events and slider settings as the host fed them, for a recording.</summary>
    internal void CopyQueued(List<InputEvent> events)
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            var (kind, point) = _queue[i];
            var recorded = kind switch { PointerKind.Down => InputEventKind.PointerDown, PointerKind.Move => InputEventKind.PointerMove, _ => InputEventKind.PointerUp };
            events.Add(new InputEvent(recorded, "", "", point.X, point.Y));
        }
        for (int i = 0; i < _sliderValues.Count; i++)
            events.Add(new InputEvent(InputEventKind.SliderValue, _sliderValues[i].slider.Transform.Path, "", _sliderValues[i].value, 0f));
    }

    /// <summary>Queues a recorded pointer event or slider setting (a replay).</summary>
    internal void Queue(in InputEvent recorded)
    {
        switch (recorded.Kind)
        {
            case InputEventKind.PointerDown: _queue.Add((PointerKind.Down, new Vector2(recorded.X, recorded.Y))); break;
            case InputEventKind.PointerMove: _queue.Add((PointerKind.Move, new Vector2(recorded.X, recorded.Y))); break;
            case InputEventKind.PointerUp: _queue.Add((PointerKind.Up, new Vector2(recorded.X, recorded.Y))); break;
            case InputEventKind.SliderValue:
                if (_world.Find(recorded.Name)?.GetComponent<UiSlider>() is { } slider) _sliderValues.Add((slider, recorded.X));
                break;
        }
    }

    /// <summary>Drops what the host fed for this frame (a replay feeds the recorded input instead).</summary>
    internal void ClearQueued()
    {
        _queue.Clear();
        _sliderValues.Clear();
    }

    /// <summary>Whether the pointer went down in this frame's input phase, on a widget or not.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>Whether a press is being held on a widget (the host then keeps the mouse for the UI).</summary>
    public bool HasCapture => _captured != null;

    /// <summary>The widget under the pointer at the last event, if any.</summary>
    public UiSelectable? Hovered => _hovered;

    /// <summary>The rectangle of a widget in canvas units.</summary>
    public ScreenRect RectOf(SceneObject target) => Place(target, out _);

    /// <summary>The rectangle, and how much a fitted widget around it (<see cref="UiFit"/>) shrinks its sizes and text: 1 where none does.</summary>
    public ScreenRect RectOf(SceneObject target, out float contentScale) => Place(target, out contentScale);

    private ScreenRect Place(SceneObject target, out float scale)
    {
        var parent = target.Transform.Parent;
        ScreenRect parentRect;
        if (parent == null || target.GetComponent<Canvas>() != null)
        {
            parentRect = new ScreenRect(0, 0, CanvasSize.X, CanvasSize.Y);
            scale = 1f;
        }
        else parentRect = Place(parent.Object, out scale);
        var rect = target.GetComponent<UiRect>();
        if (rect == null) return parentRect;
        var placed = Place(rect, parentRect, scale);
        if (target.GetComponent<UiFit>() is { Enabled: true } fit)
        {
            float k = fit.Factor(placed, CanvasSize, scale);
            if (k < 1f)
            {
                scale *= k;
                placed = Place(rect, parentRect, scale);
            }
            var shift = fit.Shift(placed, CanvasSize);
            placed = new ScreenRect(placed.X + shift.X, placed.Y + shift.Y, placed.Width, placed.Height);
        }
        return placed;
    }

    /// <summary>A rectangle inside its parent's, its offset and size times <paramref name="scale"/>.</summary>
    private static ScreenRect Place(UiRect rect, ScreenRect parentRect, float scale)
    {
        float ax0 = parentRect.X + parentRect.Width * rect.AnchorMin.X, ay0 = parentRect.Y + parentRect.Height * rect.AnchorMin.Y;
        float ax1 = parentRect.X + parentRect.Width * rect.AnchorMax.X, ay1 = parentRect.Y + parentRect.Height * rect.AnchorMax.Y;
        float w = (ax1 - ax0 + rect.Size.X * scale) * rect.Scale.X, h = (ay1 - ay0 + rect.Size.Y * scale) * rect.Scale.Y;
        // The pivot sits at its fraction of the anchored span plus the offset; the rectangle extends from it by the pivot fractions.
        float px = ax0 + (ax1 - ax0) * rect.Pivot.X + rect.Position.X * scale;
        float py = ay0 + (ay1 - ay0) * rect.Pivot.Y + rect.Position.Y * scale;
        return new ScreenRect(px - w * rect.Pivot.X, py - h * rect.Pivot.Y, w, h);
    }

    /// <summary>The active canvases, bottom first.</summary>
    public List<Canvas> SortedCanvases()
    {
        _canvases.Clear();
        var active = _world.Registry<Canvas>().Items;
        for (int i = 0; i < active.Count; i++)
            if (active[i].Enabled && !active[i].Object.IsRemovalPending) _canvases.Add(active[i]);
        // Insertion sort: stable, allocation free, and canvases are few.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
        return _canvases;
    }

    /// <summary>
    /// The part of the canvas the widgets leave open to the scene behind them: the overlap of the active view
    /// windows (<see cref="UiViewWindow"/>), and the open ellipse's scale when there is one window with one (else 0);
    /// false when there is no window and the whole screen is open.
    /// </summary>
    public bool OpenArea(out ScreenRect area, out float ellipse)
    {
        area = default;
        ellipse = 0f;
        int count = 0;
        var windows = _world.Registry<UiViewWindow>().Items;
        for (int i = 0; i < windows.Count; i++)
        {
            if (!windows[i].Enabled || windows[i].Object.IsRemovalPending) continue;
            var rect = RectOf(windows[i].Object);
            area = count == 0 ? rect : Overlap(area, rect);
            ellipse = count == 0 ? windows[i].Ellipse : 0f;
            count++;
        }
        return count > 0;
    }

    private static ScreenRect Overlap(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Whether <paramref name="canvas"/> asks to be dimmed with the panels and a dimming panel is open beneath it; <paramref name="dim"/> is that panel's.</summary>
    public bool DimmedFromBelow(Canvas canvas, out Color dim)
    {
        dim = default;
        if (!canvas.DimmedWithPanels) return false;
        var dims = _world.Registry<UiDim>().Items;
        for (int i = 0; i < dims.Count; i++)
        {
            if (dims[i].Object.IsRemovalPending || !dims[i].Object.ActiveInHierarchy) continue;
            var under = dims[i].Object.GetComponentInParent<Canvas>();
            if (under == null || under == canvas || under.SortOrder >= canvas.SortOrder) continue;
            dim = dims[i].Color;
            return true;
        }
        return false;
    }

    /// <summary>The topmost widget at a canvas point that takes pointers, or a blocking image (returned as null with blocked set).</summary>
    public UiSelectable? HitTest(Vector2 point, out bool blocked)
    {
        var canvases = SortedCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            if (DimmedFromBelow(canvases[c], out _)) continue;
            var found = HitTestTree(canvases[c].Object, point, out blocked);
            if (found != null || blocked) return found;
        }
        blocked = false;
        return null;
    }

    private UiSelectable? HitTestTree(SceneObject node, Vector2 point, out bool blocked)
    {
        blocked = false;
        if (!node.ActiveInHierarchy) return null;
        // Later children draw on top, so they are asked first.
        for (int i = node.Transform.ChildCount - 1; i >= 0; i--)
        {
            var found = HitTestTree(node.Transform.GetChild(i).Object, point, out blocked);
            if (found != null || blocked) return found;
        }
        // A dimmed layer hides everything beneath it from the pointer, wherever the press lands.
        if (node.GetComponent<UiDim>() != null)
        {
            blocked = true;
            return null;
        }
        if (node.GetComponent<UiRect>() == null) return null;
        var selectable = node.GetComponent<UiSelectable>();
        bool inside = RectOf(node).Contains(point);
        if (!inside) return null;
        if (selectable != null && selectable.IsActiveAndEnabled)
        {
            if (selectable.Interactable) return selectable;
            blocked = true;
            _refused = selectable;
            return null;
        }
        var image = node.GetComponent<UiImage>();
        if (image != null && image.PointerTarget && image.IsActiveAndEnabled) blocked = true;
        return null;
    }

    internal void ProcessPointer()
    {
        if (_captured != null && (!_captured.IsActiveAndEnabled || _captured.Object.IsRemovalPending)) Release();
        PointerWentDown = false;
        for (int i = 0; i < _queue.Count; i++)
        {
            var (kind, point) = _queue[i];
            switch (kind)
            {
                case PointerKind.Down:
                    PointerWentDown = true;
                    _refused = null;
                    SetHovered(HitTest(point, out _));
                    if (_hovered == null) _refused?.RefusePress();
                    _captured = _hovered;
                    if (_captured != null)
                    {
                        _captured.Pressed = true;
                        _captured.PointerDown(point, RectOf(_captured.Object));
                    }
                    break;
                case PointerKind.Move:
                    Focus.Visible = false;
                    if (_captured != null) _captured.PointerDrag(point, point - _lastPoint, RectOf(_captured.Object));
                    else SetHovered(HitTest(point, out _));
                    break;
                case PointerKind.Up:
                    if (_captured != null)
                    {
                        var target = _captured;
                        Release();
                        target.PointerUp(point, RectOf(target.Object), RectOf(target.Object).Contains(point) && target.Interactable);
                    }
                    break;
            }
            _lastPoint = point;
        }
        _queue.Clear();
        for (int i = 0; i < _sliderValues.Count; i++)
        {
            var (slider, value) = _sliderValues[i];
            if (slider.IsActiveAndEnabled && !slider.Object.IsRemovalPending) slider.Value = value;
        }
        _sliderValues.Clear();
    }

    private void Release()
    {
        if (_captured != null) _captured.Pressed = false;
        _captured = null;
    }

    private void SetHovered(UiSelectable? widget)
    {
        if (_hovered == widget) return;
        if (_hovered != null) _hovered.Hovered = false;
        _hovered = widget;
        if (widget != null) widget.Hovered = true;
    }

    /// <summary>Gives this frame's back press to the topmost back action, which uses it up.</summary>
    internal void ProcessBack()
    {
        if (!_world.Input.GetButtonDown(UiBackAction.Button)) return;
        var canvases = SortedCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var action = TopBackAction(canvases[c].Object);
            if (action == null) continue;
            _world.Input.Consume(UiBackAction.Button);
            action.Run();
            return;
        }
    }

    /// <summary>The topmost active back action of a tree: later children first, a parent after its children.</summary>
    public static UiBackAction? TopBackAction(SceneObject node)
    {
        if (!node.ActiveInHierarchy) return null;
        for (int i = node.Transform.ChildCount - 1; i >= 0; i--)
        {
            var found = TopBackAction(node.Transform.GetChild(i).Object);
            if (found != null) return found;
        }
        var own = node.GetComponent<UiBackAction>();
        return own != null && own.Enabled && !node.IsRemovalPending ? own : null;
    }

    private enum PointerKind { Down, Move, Up }
}
