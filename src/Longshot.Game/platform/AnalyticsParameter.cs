namespace Longshot.Game;

/// <summary>One named parameter of an analytics event: a 64-bit integer, or a text when <see cref="Text"/> is set.</summary>
public readonly record struct AnalyticsParameter(string Name, long Value)
{
    public AnalyticsParameter(string name, string text) : this(name, 0) => Text = text;

    public string? Text { get; }
}
