/*
 * Checks how briefing text becomes an outfit and how bystanders are kept distinct from the target.
 * CharacterLook.FromBriefing reads the text into a look, which is compared field by field with a
 * table for the authored briefings and with short made-up sentences for unusual wording.
 * CharacterLook.Civilian takes a seed and the target's look, and is run over a range of seeds.
 * Both must be repeatable, so the same input has to give an equal look. The class keeps no state
 * between tests.
 */
namespace Longshot.Game.Tests;

public class CharacterLookTests
{
    /// <summary>What each shipped briefing says the target wears: contract, mission, top, cut, hat, hat colour, what he carries.</summary>
    public static TheoryData<int, int, string, Garment, CharacterHat, string, CharacterCarry> ShippedBriefings => new()
    {
        { 1, 0, "red", Garment.Jacket, CharacterHat.Cap, "black", CharacterCarry.Phone },
        { 1, 1, "blue", Garment.Coat, CharacterHat.Fedora, "grey", CharacterCarry.None },
        { 1, 2, "green", Garment.Hoodie, CharacterHat.Cap, "white", CharacterCarry.None },
        { 1, 3, "yellow", Garment.Jacket, CharacterHat.Fedora, "brown", CharacterCarry.None },
        { 1, 4, "black", Garment.Coat, CharacterHat.Cap, "blue", CharacterCarry.None },
        { 1, 5, "white", Garment.Shirt, CharacterHat.Beanie, "red", CharacterCarry.None },
        { 1, 6, "grey", Garment.Suit, CharacterHat.Fedora, "black", CharacterCarry.Briefcase },
        { 1, 7, "orange", Garment.Jacket, CharacterHat.Beanie, "black", CharacterCarry.None },
        { 1, 8, "purple", Garment.Coat, CharacterHat.Fedora, "white", CharacterCarry.None },
        { 1, 9, "brown", Garment.Jacket, CharacterHat.Fedora, "black", CharacterCarry.Briefcase },
        { 2, 0, "grey", Garment.Hoodie, CharacterHat.Cap, "black", CharacterCarry.None },
        { 2, 1, "blue", Garment.Overalls, CharacterHat.Cap, "yellow", CharacterCarry.Backpack },
        { 2, 2, "white", Garment.Jacket, CharacterHat.Beanie, "blue", CharacterCarry.None },
        { 2, 3, "black", Garment.Coat, CharacterHat.Fedora, "grey", CharacterCarry.None },
        { 2, 4, "red", Garment.Jacket, CharacterHat.Cap, "white", CharacterCarry.None },
        { 2, 5, "green", Garment.Parka, CharacterHat.Beanie, "black", CharacterCarry.Phone },
        { 2, 6, "brown", Garment.Jacket, CharacterHat.Cap, "red", CharacterCarry.Backpack },
        { 2, 7, "orange", Garment.Overalls, CharacterHat.Cap, "white", CharacterCarry.None },
        { 2, 8, "purple", Garment.Shirt, CharacterHat.Fedora, "brown", CharacterCarry.Briefcase },
        { 2, 9, "black", Garment.Suit, CharacterHat.Fedora, "black", CharacterCarry.Briefcase },
        { 3, 0, "grey", Garment.Suit, CharacterHat.Fedora, "black", CharacterCarry.Briefcase },
        { 3, 1, "white", Garment.Shirt, CharacterHat.Cap, "blue", CharacterCarry.None },
        { 3, 2, "orange", Garment.Jacket, CharacterHat.Beanie, "grey", CharacterCarry.None },
        { 3, 3, "black", Garment.Coat, CharacterHat.Fedora, "black", CharacterCarry.None },
        { 3, 4, "brown", Garment.Jacket, CharacterHat.Cap, "green", CharacterCarry.None },
        { 3, 5, "purple", Garment.Coat, CharacterHat.Beanie, "white", CharacterCarry.None },
        { 3, 6, "blue", Garment.Suit, CharacterHat.Fedora, "brown", CharacterCarry.Briefcase | CharacterCarry.Phone },
        { 3, 7, "red", Garment.Shirt, CharacterHat.Fedora, "white", CharacterCarry.None },
        { 3, 8, "yellow", Garment.Raincoat, CharacterHat.Beanie, "black", CharacterCarry.None },
        { 3, 9, "white", Garment.Suit, CharacterHat.Fedora, "black", CharacterCarry.Briefcase },
    };

    /// <summary>
    /// A row pairs a contract number with a zero-based mission index, so rewording a briefing in
    /// the save data can mean changing its row too. The first row expects contract_1_info[0] to
    /// give a red jacket, a black cap and a phone.
    /// </summary>
    [Theory, MemberData(nameof(ShippedBriefings))]
    public void Each_shipped_briefing_dresses_its_target_as_described(int contract, int mission, string top, Garment garment, CharacterHat hat, string hatColor, CharacterCarry carry)
    {
        SaveData state = Authored.State();
        // Contract numbers other than 1 and 2 fall through to the third list, so rows for a
        // further contract would need an arm of their own here.
        string[] briefings = contract switch { 1 => state.contract_1_info, 2 => state.contract_2_info, _ => state.contract_3_info };
        string briefing = briefings[mission];

        CharacterLook look = CharacterLook.FromBriefing(briefing);

        // The table holds colour names, resolved through CharacterColors.Named, so the test
        // depends on the name the parser picked and not on the exact shade.
        Assert.Equal(CharacterColors.Named(top), look.Top);
        Assert.Equal(garment, look.Garment);
        Assert.Equal(hat, look.Hat);
        Assert.Equal(CharacterColors.Named(hatColor), look.HatColor);
        // Carried things are flags compared as a whole: contract 3, mission 6 expects Briefcase |
        // Phone, and finding only one of them fails.
        Assert.Equal(carry, look.Carry);
        // One outfit, top to bottom, for suits and overalls; otherwise trousers that stand apart from the top.
        if (garment is Garment.Suit or Garment.Overalls) Assert.Equal(look.Top, look.Trousers);
        else Assert.NotEqual(look.Top, look.Trousers);
        // Reading the same text again must give an equal look, which rules out any random choice
        // for details the briefing leaves open.
        Assert.Equal(look, CharacterLook.FromBriefing(briefing));
    }

    /// <summary>
    /// These rows fix the parser's rules for free wording. Case does not matter (GREY), a word may
    /// stand between colour and garment (brown leather jacket), and two-word hats are known (hard
    /// hat is a Helmet). A garment or hat named without a colour is ignored, so "a hat and a coat"
    /// falls back to the same grey jacket, bare head and black hat colour as an empty text.
    /// </summary>
    [Theory]
    [InlineData("A courier in a GREY t-shirt and an Orange hard hat.", "grey", Garment.Shirt, CharacterHat.Helmet, "orange")]
    [InlineData("The boss: brown leather jacket, black cowboy hat.", "brown", Garment.Jacket, CharacterHat.Cowboy, "black")]
    [InlineData("grey suit, black bowler hat", "grey", Garment.Suit, CharacterHat.Bowler, "black")]
    [InlineData("A thief in a purple coat, white beret", "purple", Garment.Coat, CharacterHat.Beret, "white")]
    [InlineData("orange vest, white helmet", "orange", Garment.Vest, CharacterHat.Helmet, "white")]
    [InlineData("blue jacket", "blue", Garment.Jacket, CharacterHat.None, "black")]
    [InlineData("", "grey", Garment.Jacket, CharacterHat.None, "black")]
    [InlineData("Wearing a hat and a coat, no colours given.", "grey", Garment.Jacket, CharacterHat.None, "black")]
    public void Briefings_in_other_words_or_without_clothes_still_give_a_look(string briefing, string top, Garment garment, CharacterHat hat, string hatColor)
    {
        CharacterLook look = CharacterLook.FromBriefing(briefing);
        // Comparing tuples makes a failure show the whole look at once instead of stopping at the
        // first wrong field.
        Assert.Equal((CharacterColors.Named(top), garment, hat, CharacterColors.Named(hatColor)), (look.Top, look.Garment, look.Hat, look.HatColor));
    }

    [Fact]
    public void Civilians_vary_repeat_by_seed_and_never_pass_for_the_target()
    {
        var target = CharacterLook.FromBriefing("A pickpocket: red jacket, black cap.");
        var tops = new HashSet<Color>();
        var hats = new HashSet<CharacterHat>();
        // Seeds run from 0 to 399, enough draws for the variety checks after the loop to be met.
        // Fewer seeds could miss a rare hat.
        for (int seed = 0; seed < 400; seed++)
        {
            CharacterLook civilian = CharacterLook.Civilian(seed, target);
            Assert.Equal(civilian, CharacterLook.Civilian(seed, target));
            // A civilian who fits the target's briefing would make the right shot ambiguous, so
            // this must hold for each seed, and the message names the one that broke it.
            Assert.False(civilian.MatchesBriefingOf(target), $"seed {seed} dresses a second target");
            Assert.InRange(civilian.Build, 0.85f, 1.15f);
            tops.Add(civilian.Top);
            hats.Add(civilian.Hat);
        }
        // Twelve is more than the ten colour names used in the briefing table, so civilians have
        // to draw on further shades as well.
        Assert.True(tops.Count >= 12, $"only {tops.Count} top colours");
        // The set holds distinct values, so equal counts mean that each hat kind turned up at
        // least once, None included.
        Assert.Equal(Enum.GetValues<CharacterHat>().Length, hats.Count);
    }
}
