namespace Longshot.Engine;

/// <summary>
/// Marks a panel that opens over others: while it is shown, everything drawn before it is dimmed by
/// <see cref="Color"/> and takes no pointer, so what lies beneath neither shows through nor answers clicks.
/// </summary>
public sealed class UiDim : Component
{
    public Color Color { get; set; } = new(0.03f, 0.04f, 0.05f, 0.78f);
}
