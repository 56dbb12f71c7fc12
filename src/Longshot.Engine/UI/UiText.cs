namespace Longshot.Engine;

/// <summary>A label. Sizes are in canvas units.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>A dark outline that keeps text readable over the city.</summary>
    public bool Shadow { get; set; } = true;
}
