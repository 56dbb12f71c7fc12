namespace Longshot.Game;

/// <summary>
/// How a character is dressed: top and its cut, trousers, skin, hair, hat and what it carries, and its size.
/// <see cref="CharacterModel.Build"/> turns it into a model; equal looks share their meshes.
/// </summary>
public sealed record CharacterLook
{
    public Color Top { get; init; } = CharacterColors.Grey;
    public Garment Garment { get; init; } = Garment.Jacket;
    public Color Trousers { get; init; } = CharacterColors.Denim;
    public Color Shoes { get; init; } = CharacterColors.Charcoal;
    public Color Skin { get; init; } = CharacterColors.SkinTones[1];
    public Color Hair { get; init; } = CharacterColors.HairColors[1];
    public CharacterHat Hat { get; init; } = CharacterHat.None;
    public Color HatColor { get; init; } = CharacterColors.Black;
    public CharacterCarry Carry { get; init; } = CharacterCarry.None;

    /// <summary>Uniform size: 1 is 1.8 m tall; the model keeps it within 0.85 to 1.15.</summary>
    public float Build { get; init; } = 1f;

    /// <summary>
    /// The look a briefing describes: "red jacket, black cap", "brown leather jacket, black cowboy hat",
    /// "orange vest, white helmet"; a phone in the text puts one in the hand, beside any case or pack it names. Whatever it does not name (trousers,
    /// skin, hair) is chosen from the text itself, so the same briefing always dresses the target alike.
    /// </summary>
    public static CharacterLook FromBriefing(string briefing) => BriefingLook.Parse(briefing);

    /// <summary>
    /// A bystander's look, the same for the same seed. Given <paramref name="unlike"/> (the target), it never wears
    /// both the target's top colour and its hat, so the target stays the only one matching the briefing.
    /// </summary>
    public static CharacterLook Civilian(int seed, CharacterLook? unlike = null) => CivilianLooks.Make(seed, unlike);

    /// <summary>Whether a briefing describing <paramref name="other"/> fits this look too: same top colour and same hat.</summary>
    public bool MatchesBriefingOf(CharacterLook other) =>
        Top == other.Top && Hat == other.Hat && (Hat == CharacterHat.None || HatColor == other.HatColor);
}
