namespace Longshot.Engine;

/// <summary>A widget that takes pointer presses: button, slider, touch pad, touch button.</summary>
public abstract class UiSelectable : Behaviour
{
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is over it (desktop hover).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>A press that began on it is still held.</summary>
    public bool Pressed { get; internal set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>The tint to draw the widget's image with now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : Pressed ? PressedTint : Hovered ? HoverTint : NormalTint;

    /// <summary>Raised when a press lands on it while it takes none, so the game can say why (a locked choice).</summary>
    public event Action? PressRefused;

    internal void RefusePress() => PressRefused?.Invoke();

    internal virtual void PointerDown(System.Numerics.Vector2 point, ScreenRect rect) { }
    internal virtual void PointerDrag(System.Numerics.Vector2 point, System.Numerics.Vector2 delta, ScreenRect rect) { }
    internal virtual void PointerUp(System.Numerics.Vector2 point, ScreenRect rect, bool inside) { }
}
