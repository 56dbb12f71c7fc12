using Longshot.Engine;

namespace Longshot.Game;

/// <summary>How a low-poly person looks: skin, hair, clothes, hat, what they carry and their size (1 = 1.8 m).</summary>
public sealed record CharacterLook(
    Color Skin,
    Color Hair,
    Color Jacket,
    Color Shirt,
    Color Trousers,
    Color Shoes,
    CharacterHat Hat = CharacterHat.None,
    Color HatColor = default,
    CharacterCarry Carry = CharacterCarry.None,
    float Size = 1f)
{
    public static readonly Color[] SkinTones =
    {
        new(0.96f, 0.8f, 0.69f), new(0.89f, 0.7f, 0.55f), new(0.78f, 0.57f, 0.42f), new(0.6f, 0.42f, 0.3f), new(0.42f, 0.29f, 0.2f),
    };

    private static readonly Color[] HairColors =
    {
        new(0.1f, 0.08f, 0.06f), new(0.3f, 0.2f, 0.12f), new(0.55f, 0.38f, 0.2f), new(0.8f, 0.68f, 0.45f), new(0.6f, 0.6f, 0.6f),
    };

    private static readonly Color[] Clothes =
    {
        new(0.15f, 0.2f, 0.35f), new(0.35f, 0.12f, 0.12f), new(0.2f, 0.35f, 0.22f), new(0.55f, 0.5f, 0.42f), new(0.75f, 0.72f, 0.65f),
        new(0.12f, 0.12f, 0.13f), new(0.6f, 0.3f, 0.12f), new(0.45f, 0.5f, 0.6f), new(0.8f, 0.45f, 0.5f), new(0.9f, 0.88f, 0.82f),
    };

    private static readonly Color[] TrouserColors =
    {
        new(0.12f, 0.14f, 0.22f), new(0.2f, 0.2f, 0.22f), new(0.35f, 0.3f, 0.22f), new(0.25f, 0.35f, 0.55f), new(0.1f, 0.1f, 0.1f),
    };

    /// <summary>A passer-by drawn from the seed: any skin tone, everyday clothes, sometimes a hat or a bag.</summary>
    public static CharacterLook Civilian(int seed)
    {
        Color Pick(Color[] from, int salt) => from[(int)(ArtNoise.Hash(seed, salt, 77) * from.Length) % from.Length];
        float hat = ArtNoise.Hash(seed, 8, 77), carry = ArtNoise.Hash(seed, 9, 77);
        return new CharacterLook(
            Pick(SkinTones, 1), Pick(HairColors, 2), Pick(Clothes, 3), Pick(Clothes, 4), Pick(TrouserColors, 5),
            new Color(0.12f, 0.1f, 0.09f),
            hat < 0.55f ? CharacterHat.None : hat < 0.72f ? CharacterHat.Cap : hat < 0.86f ? CharacterHat.Beanie : CharacterHat.Hat,
            Pick(Clothes, 6),
            carry < 0.7f ? CharacterCarry.None : carry < 0.85f ? CharacterCarry.Backpack : CharacterCarry.Briefcase,
            0.92f + 0.14f * ArtNoise.Hash(seed, 10, 77));
    }

    /// <summary>A marked man in a dark suit, white shirt and hat, carrying a briefcase: easy to pick out through a scope.</summary>
    public static CharacterLook Target(int seed) => new(
        SkinTones[(int)(ArtNoise.Hash(seed, 1, 79) * SkinTones.Length) % SkinTones.Length],
        new Color(0.1f, 0.08f, 0.06f),
        new Color(0.1f, 0.1f, 0.12f),
        new Color(0.95f, 0.95f, 0.95f),
        new Color(0.1f, 0.1f, 0.12f),
        new Color(0.05f, 0.05f, 0.05f),
        CharacterHat.Hat,
        new Color(0.15f, 0.14f, 0.13f),
        CharacterCarry.Briefcase,
        1.02f);
}
