using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The focus ring for driving menus without a pointer (a gamepad's d-pad): it sits on one button that a pointer
/// could click now (active, interactable and not covered) and moves to the nearest such button in the direction
/// asked; confirm clicks it. It shows only after it was moved, and hides when the pointer moves.
/// </summary>
public sealed class UiFocusRing
{
    private readonly World _world;
    private readonly List<UiButton> _buttons = new();

    internal UiFocusRing(World world) { _world = world; }

    /// <summary>The button the ring is on, if it is still one that can be clicked.</summary>
    public UiButton? Current => _current != null && Clickable(_current) ? _current : null;
    private UiButton? _current;

    /// <summary>Whether the ring is drawn.</summary>
    public bool Visible { get; internal set; }

    /// <summary>Moves the ring one button in <paramref name="direction"/> (canvas axes, y down); onto the first button when it was on none.</summary>
    public void Move(Vector2 direction)
    {
        Visible = true;
        Collect();
        var from = Current;
        if (from == null)
        {
            _current = FirstInReadingOrder();
            return;
        }
        Vector2 origin = _world.Ui.RectOf(from.Object).Center;
        UiButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var candidate = _buttons[i];
            if (candidate == from) continue;
            Vector2 offset = _world.Ui.RectOf(candidate.Object).Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Straight ahead wins over nearer buttons far to the side.
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = candidate; }
        }
        if (best != null) _current = best;
    }

    /// <summary>Clicks the button under the ring, as a pointer would.</summary>
    public void Confirm()
    {
        if (Current is UiButton button) button.Click();
        else Move(Vector2.Zero);
    }

    private UiButton? FirstInReadingOrder()
    {
        UiButton? first = null;
        Vector2 best = default;
        for (int i = 0; i < _buttons.Count; i++)
        {
            Vector2 c = _world.Ui.RectOf(_buttons[i].Object).Center;
            if (first == null || c.Y < best.Y - 1f || (MathF.Abs(c.Y - best.Y) <= 1f && c.X < best.X))
            {
                first = _buttons[i];
                best = c;
            }
        }
        return first;
    }

    private void Collect()
    {
        _buttons.Clear();
        _world.FindAll(_buttons);
        for (int i = _buttons.Count - 1; i >= 0; i--)
            if (!Clickable(_buttons[i])) _buttons.RemoveAt(i);
    }

    private bool Clickable(UiButton button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable || button.Object.IsRemovalPending) return false;
        return _world.Ui.HitTest(_world.Ui.RectOf(button.Object).Center, out _) == button;
    }
}
