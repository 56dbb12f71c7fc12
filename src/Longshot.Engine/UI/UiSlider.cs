/*
 * Turns a pointer press or drag into a number within a range and reports changes to handlers.
 * Pointer positions, new limits and code that assigns Value all pass through its setter, which
 * clamps, stores and then notifies. SetValueQuietly clamps the same way but skips the handlers.
 */
using System.Numerics;

namespace Longshot.Engine;

/// <summary>A slider whose value stays inside its range; every change calls the value-changed handlers.</summary>
public sealed class UiSlider : UiSelectable
{
    private List<Action<float>> _onValueChanged = new();
    private float _min, _max = 1f, _value;

    /// <summary>Vertical sliders grow from the bottom up; horizontal ones from left to right.</summary>
    public bool Vertical { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        // Assigning Value again pulls it inside the new limit, so moving a limit can call the
        // handlers.
        set { _min = value; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            float clamped = Clamp(value);
            // An unchanged result stops here, which also ends the recursion when a handler assigns
            // the same value back.
            if (clamped == _value) return;
            _value = clamped;
            for (int i = 0; i < _onValueChanged.Count; i++)
            {
                try { _onValueChanged[i](_value); }
                catch (Exception e) { if (IsAttached && Object.World != null) World.LogException(this, "value changed", e); }
            }
        }
    }

    /// <summary>Sets the value without calling handlers.</summary>
    public void SetValueQuietly(float value) => _value = Clamp(value);

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float NormalizedValue => _max == _min ? 0f : (_value - _min) / (_max - _min);

    public void AddValueChangedHandler(Action<float> handler) => _onValueChanged.Add(handler);
    public void RemoveAllValueChangedHandlers() => _onValueChanged.Clear();

    private float Clamp(float value)
    {
        // Limits set one at a time may cross, and Math.Clamp throws when lo exceeds hi: raising
        // _min to 5 while _max is 1 clamps to 1..5.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    internal override void PointerDown(Vector2 point, ScreenRect rect) => SetFromPoint(point, rect);
    internal override void PointerDrag(Vector2 point, Vector2 delta, ScreenRect rect) => SetFromPoint(point, rect);

    private void SetFromPoint(Vector2 point, ScreenRect rect)
    {
        // Y grows downward, hence the flip; the floor of 1 prevents division by zero.
        float t = Vertical
            ? 1f - (point.Y - rect.Y) / MathF.Max(1f, rect.Height)
            : (point.X - rect.X) / MathF.Max(1f, rect.Width);
        Value = _min + Math.Clamp(t, 0f, 1f) * (_max - _min);
    }

    protected internal override void OnCopied(CopyMap map)
    {
        _onValueChanged = new List<Action<float>>();
    }
}
