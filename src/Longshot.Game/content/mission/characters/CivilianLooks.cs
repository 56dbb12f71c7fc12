/*
 * Turns a seed into a complete CharacterLook by drawing one trait after another from small tables
 * through a single random sequence. The look to avoid takes no part in the draws; it can only
 * change the hat once everything else is settled.
 */
namespace Longshot.Game;

/// <summary>Dresses bystanders: mostly everyday colours, now and then a bright one, about half with a hat.</summary>
internal static class CivilianLooks
{
    /// <summary>
    /// Repeats act as weights: Jacket and Shirt fill two of the eight slots each, so each comes up
    /// a quarter of the time and Coat an eighth.
    /// </summary>
    private static readonly Garment[] _garments =
        [Garment.Jacket, Garment.Jacket, Garment.Coat, Garment.Hoodie, Garment.Shirt, Garment.Shirt, Garment.Suit, Garment.Vest];

    private static readonly CharacterHat[] _hats =
        [CharacterHat.Cap, CharacterHat.Cap, CharacterHat.Beanie, CharacterHat.Fedora, CharacterHat.Beret, CharacterHat.Bowler, CharacterHat.Cowboy, CharacterHat.Helmet];

    private static readonly Color[] _named =
    [
        CharacterColors.Red, CharacterColors.Blue, CharacterColors.Green, CharacterColors.Yellow, CharacterColors.Black,
        CharacterColors.White, CharacterColors.Grey, CharacterColors.Brown, CharacterColors.Orange, CharacterColors.Purple,
    ];

    private static readonly CharacterCarry[] _carried = [CharacterCarry.Briefcase, CharacterCarry.Backpack, CharacterCarry.Phone];

    public static CharacterLook Make(int seed, CharacterLook? unlike)
    {
        // The order of draws is part of the result: adding, removing or moving one shifts the
        // later picks, so the same seed would dress someone differently.
        var random = new Random(seed);
        Garment garment = Pick(random, _garments);
        Color top = random.NextDouble() < 0.4 ? Pick(random, _named) : Pick(random, CharacterColors.Everyday);
        Color trousers = garment == Garment.Suit ? top : Pick(random, CharacterColors.Trousers);
        // Replaces the top drawn above, whose draws are still spent; the trousers are already
        // chosen and keep their colour.
        if (garment == Garment.Vest) top = random.NextDouble() < 0.5 ? CharacterColors.Orange : CharacterColors.Yellow;
        CharacterHat hat = random.NextDouble() < 0.5 ? CharacterHat.None : Pick(random, _hats);
        // The initializers draw in written order. Build falls between 0.9 and 1.08, inside the
        // 0.85 to 1.15 that CharacterModel.Build clamps to.
        var look = new CharacterLook
        {
            Top = top,
            Garment = garment,
            Trousers = trousers,
            Shoes = random.NextDouble() < 0.7 ? CharacterColors.Charcoal : CharacterColors.Brown,
            Skin = Pick(random, CharacterColors.SkinTones),
            Hair = Pick(random, CharacterColors.HairColors),
            Hat = hat,
            HatColor = random.NextDouble() < 0.5 ? Pick(random, _named) : Pick(random, CharacterColors.Everyday),
            Carry = random.NextDouble() < 0.3 ? Pick(random, _carried) : CharacterCarry.None,
            Build = 0.9f + 0.18f * (float)random.NextDouble(),
        };
        // Wearing the target's colour is allowed; wearing its hat with it would make two of the target.
        if (unlike != null && look.MatchesBriefingOf(unlike))
            look = look with { Hat = unlike.Hat == CharacterHat.None ? CharacterHat.Beanie : CharacterHat.None };
        return look;
    }

    /// <summary>
    /// Next excludes its upper bound, so the last item can be picked; an empty array would throw.
    /// </summary>
    private static T Pick<T>(Random random, T[] items) => items[random.Next(items.Length)];
}
