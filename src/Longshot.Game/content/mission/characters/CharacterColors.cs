namespace Longshot.Game;

/// <summary>
/// Clothing colours. The named ones are the words briefings use ("red jacket"); they are strong and saturated so a
/// target can be told by its clothes at a hundred metres through a scope. The everyday ones dress crowds.
/// </summary>
public static class CharacterColors
{
    public static readonly Color Red = new(0.86f, 0.07f, 0.05f);
    public static readonly Color Blue = new(0.07f, 0.24f, 0.86f);
    public static readonly Color Green = new(0.08f, 0.6f, 0.14f);
    public static readonly Color Yellow = new(0.97f, 0.82f, 0.06f);
    public static readonly Color Black = new(0.05f, 0.05f, 0.06f);
    public static readonly Color White = new(0.94f, 0.94f, 0.92f);
    public static readonly Color Grey = new(0.5f, 0.51f, 0.53f);
    public static readonly Color Brown = new(0.44f, 0.24f, 0.08f);
    public static readonly Color Orange = new(1f, 0.45f, 0.03f);
    public static readonly Color Purple = new(0.5f, 0.12f, 0.72f);

    /// <summary>Jeans, the trousers of anyone whose briefing does not say otherwise.</summary>
    public static readonly Color Denim = new(0.16f, 0.22f, 0.38f);
    public static readonly Color Charcoal = new(0.17f, 0.17f, 0.19f);
    public static readonly Color Khaki = new(0.62f, 0.55f, 0.38f);

    /// <summary>Plain dark trousers under a named top, so the top's colour stands out.</summary>
    public static readonly Color DarkTrousers = new(0.14f, 0.15f, 0.2f);

    /// <summary>Muted colours of ordinary people: enough like the named ones to make the player look twice.</summary>
    public static readonly Color[] Everyday =
    [
        new(0.12f, 0.16f, 0.32f), new(0.7f, 0.64f, 0.5f), new(0.33f, 0.36f, 0.2f), new(0.42f, 0.1f, 0.12f),
        new(0.1f, 0.4f, 0.42f), new(0.75f, 0.5f, 0.55f), new(0.3f, 0.3f, 0.32f), new(0.55f, 0.42f, 0.3f),
    ];

    public static readonly Color[] Trousers = [Denim, Charcoal, Khaki, Black, new(0.3f, 0.28f, 0.26f), new(0.22f, 0.3f, 0.5f)];

    public static readonly Color[] SkinTones =
    [
        new(0.96f, 0.8f, 0.69f), new(0.9f, 0.7f, 0.55f), new(0.78f, 0.57f, 0.42f), new(0.6f, 0.42f, 0.3f), new(0.42f, 0.28f, 0.19f),
    ];

    public static readonly Color[] HairColors =
    [
        new(0.06f, 0.05f, 0.05f), new(0.2f, 0.13f, 0.08f), new(0.38f, 0.24f, 0.12f), new(0.78f, 0.64f, 0.36f), new(0.6f, 0.6f, 0.6f),
    ];

    private static readonly (string Word, Color Color)[] _named =
    [
        ("red", Red), ("blue", Blue), ("green", Green), ("yellow", Yellow), ("black", Black), ("white", White),
        ("grey", Grey), ("gray", Grey), ("brown", Brown), ("orange", Orange), ("purple", Purple),
    ];

    /// <summary>The ten colours briefings may name, as their words.</summary>
    public static readonly string[] Names = ["red", "blue", "green", "yellow", "black", "white", "grey", "brown", "orange", "purple"];

    /// <summary>The colour a word names ("red", "Grey", "gray"); false for any other word.</summary>
    public static bool TryGet(string word, out Color color)
    {
        for (int i = 0; i < _named.Length; i++)
        {
            if (!string.Equals(_named[i].Word, word, StringComparison.OrdinalIgnoreCase)) continue;
            color = _named[i].Color;
            return true;
        }
        color = default;
        return false;
    }

    /// <summary>The named colour, for code that knows its word is one of <see cref="Names"/>.</summary>
    public static Color Named(string word) =>
        TryGet(word, out Color color) ? color : throw new ArgumentException($"'{word}' is not a clothing colour", nameof(word));
}
