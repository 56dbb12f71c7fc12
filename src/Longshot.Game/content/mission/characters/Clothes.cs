namespace Longshot.Game;

/// <summary>The colours the briefings name, strong enough to tell apart through a scope at 200 m.</summary>
public static class Clothes
{
    public static readonly Color Red = new(0.78f, 0.1f, 0.08f);
    public static readonly Color Blue = new(0.12f, 0.25f, 0.7f);
    public static readonly Color Green = new(0.12f, 0.5f, 0.18f);
    public static readonly Color Yellow = new(0.95f, 0.8f, 0.1f);
    public static readonly Color Orange = new(0.95f, 0.45f, 0.05f);
    public static readonly Color Purple = new(0.45f, 0.15f, 0.6f);
    public static readonly Color Brown = new(0.42f, 0.25f, 0.12f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.52f);
    public static readonly Color White = new(0.93f, 0.93f, 0.9f);
    public static readonly Color Black = new(0.07f, 0.07f, 0.08f);

    /// <summary>Plain dark trousers and shirt, so the named colours stand out.</summary>
    public static readonly Color DarkTrousers = new(0.14f, 0.15f, 0.2f);
    public static readonly Color PlainShirt = new(0.82f, 0.8f, 0.74f);
}
