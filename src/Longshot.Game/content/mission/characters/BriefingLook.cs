namespace Longshot.Game;

/// <summary>
/// Reads a target's clothes out of a briefing: a colour word followed (perhaps after one more word, as in
/// "brown leather jacket") by a garment names the top, and one followed by a hat word names the hat.
/// </summary>
internal static class BriefingLook
{
    private static readonly (string Word, Garment Garment)[] _garments =
    [
        ("jacket", Garment.Jacket), ("blazer", Garment.Jacket), ("bomber", Garment.Jacket),
        ("coat", Garment.Coat), ("raincoat", Garment.Raincoat), ("parka", Garment.Parka), ("anorak", Garment.Parka), ("overcoat", Garment.Coat), ("trenchcoat", Garment.Coat), ("mac", Garment.Raincoat),
        ("hoodie", Garment.Hoodie), ("sweatshirt", Garment.Hoodie),
        ("shirt", Garment.Shirt), ("sweater", Garment.Shirt), ("jumper", Garment.Shirt), ("tshirt", Garment.Shirt), ("polo", Garment.Shirt),
        ("suit", Garment.Suit), ("tuxedo", Garment.Suit),
        ("overalls", Garment.Overalls), ("overall", Garment.Overalls), ("coveralls", Garment.Overalls), ("uniform", Garment.Overalls),
        ("vest", Garment.Vest), ("waistcoat", Garment.Vest),
    ];

    private static readonly (string Word, CharacterHat Hat)[] _hats =
    [
        ("cap", CharacterHat.Cap), ("fedora", CharacterHat.Fedora), ("trilby", CharacterHat.Fedora), ("beanie", CharacterHat.Beanie),
        ("bowler", CharacterHat.Bowler), ("cowboy", CharacterHat.Cowboy), ("stetson", CharacterHat.Cowboy), ("beret", CharacterHat.Beret),
        ("helmet", CharacterHat.Helmet), ("hardhat", CharacterHat.Helmet), ("hat", CharacterHat.Fedora),
    ];

    public static CharacterLook Parse(string briefing)
    {
        ArgumentNullException.ThrowIfNull(briefing);
        string[] words = Words(briefing);
        var random = new Random(StableHash(briefing));
        var look = new CharacterLook
        {
            Skin = Pick(random, CharacterColors.SkinTones),
            Hair = Pick(random, CharacterColors.HairColors),
            Build = 0.95f + 0.1f * (float)random.NextDouble(),
        };
        bool topFound = false, hatFound = false;
        for (int i = 0; i < words.Length; i++)
        {
            if (!CharacterColors.TryGet(words[i], out Color color)) continue;
            // The noun is the next word, or the one after an adjective ("leather", "cowboy" in "cowboy hat" is itself the hat).
            for (int j = i + 1; j <= i + 2 && j < words.Length; j++)
            {
                if (CharacterColors.TryGet(words[j], out _)) break;
                if (!topFound && TryFind(_garments, words[j], out Garment garment))
                {
                    look = look with { Top = color, Garment = garment };
                    topFound = true;
                    break;
                }
                if (!hatFound && TryFind(_hats, words[j], out CharacterHat hat))
                {
                    look = look with { Hat = hat, HatColor = color };
                    hatFound = true;
                    break;
                }
            }
        }
        return look with
        {
            Trousers = TrousersFor(look, random),
            Carry = CarryIn(words),
        };
    }

    /// <summary>Suits and overalls are one colour top to bottom; other tops go with trousers that stand apart from them.</summary>
    private static Color TrousersFor(CharacterLook look, Random random)
    {
        if (look.Garment is Garment.Suit or Garment.Overalls) return look.Top;
        Color trousers = Pick(random, CharacterColors.Trousers);
        if (trousers != look.Top) return trousers;
        return look.Top == CharacterColors.Khaki ? CharacterColors.Denim : CharacterColors.Khaki;
    }

    private static CharacterCarry CarryIn(string[] words)
    {
        var carry = CharacterCarry.None;
        for (int i = 0; i < words.Length; i++)
        {
            carry |= words[i] switch
            {
                "phone" or "call" or "calling" => CharacterCarry.Phone,
                "briefcase" or "suitcase" => CharacterCarry.Briefcase,
                "backpack" or "rucksack" => CharacterCarry.Backpack,
                _ => CharacterCarry.None,
            };
        }
        return carry;
    }

    private static bool TryFind<T>((string Word, T Value)[] table, string word, out T value)
    {
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i].Word != word) continue;
            value = table[i].Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The text's words in lower case; "t-shirt" and "hard hat" become one word each.</summary>
    private static string[] Words(string text)
    {
        var words = new List<string>();
        var word = new System.Text.StringBuilder();
        for (int i = 0; i <= text.Length; i++)
        {
            char c = i < text.Length ? text[i] : ' ';
            if (char.IsLetter(c)) word.Append(char.ToLowerInvariant(c));
            else if (c == '-' && word.Length > 0) continue;
            else if (word.Length > 0)
            {
                words.Add(word.ToString());
                word.Clear();
            }
        }
        for (int i = words.Count - 2; i >= 0; i--)
        {
            if (words[i] != "hard" || words[i + 1] != "hat") continue;
            words[i] = "hardhat";
            words.RemoveAt(i + 1);
        }
        return words.ToArray();
    }

    private static Color Pick(Random random, Color[] colors) => colors[random.Next(colors.Length)];

    /// <summary>A hash that is the same in every run (string hashes are not), so a briefing always gives the same look.</summary>
    internal static int StableHash(string text)
    {
        uint hash = 2166136261;
        for (int i = 0; i < text.Length; i++) hash = (hash ^ text[i]) * 16777619;
        return (int)(hash & 0x7fffffff);
    }
}
