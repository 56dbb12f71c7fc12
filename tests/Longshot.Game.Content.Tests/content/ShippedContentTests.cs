/*
 * Checks the balance and wording of the shipped content: the starting state, rewards, prices,
 * upgrades and briefings. The content is loaded once into a static field that the tests share and
 * only read. Rewards are followed in campaign order, contract 1 to 3. Per-rifle arrays are matched
 * by rifle index, so the upgrade tables, which are separate fields, are first gathered into arrays
 * in that same order.
 */
using System.Text.RegularExpressions;

namespace Longshot.Game.Tests;

public sealed partial class ShippedContentTests
{
    private static readonly GameContent Content = Authored.Load();

    [Fact]
    public void A_new_game_starts_with_the_first_rifle_full_energy_and_every_contract_as_long_as_its_planned_missions()
    {
        SaveData s = Content.SaveData;

        Assert.Equal(Enumerable.Range(0, MissionPlans.ContractCount).Select(c => MissionPlans.Of(c).Count), s.Total_contract);
        Assert.Equal([0, 0, 0], s.current_mission);
        Assert.Equal([1, 0, 0, 0, 0], s.gun_perchased);
        Assert.Equal(0, s.selectedGun);
        Assert.Equal(10, s.life_bar);
        Assert.All(s.minZoom, zoom => Assert.Equal(40f, zoom));
    }

    [Fact]
    public void Rewards_rise_through_the_campaign_from_about_500_to_about_5000()
    {
        SaveData s = Content.SaveData;
        // Joining the three lists makes the rise hold across contracts as well: the first reward
        // of one must exceed the last reward of the one before.
        int[] campaign = [.. s.contract_reward_1, .. s.contract_reward_2, .. s.contract_reward_3];

        Assert.Equal(500, campaign[0]);
        Assert.Equal(5000, campaign[^1]);
        for (int i = 1; i < campaign.Length; i++)
            Assert.True(campaign[i] > campaign[i - 1], $"reward {i} does not rise");
    }

    [Fact]
    public void Each_contract_pays_for_the_rifle_the_next_one_requires_and_the_campaign_for_the_whole_armory()
    {
        SaveData s = Content.SaveData;
        gunsUpgrade_detail_price t = Content.UpgradeTable;
        // Starting coins plus each reward once, without head-shot bonuses or spending on upgrades.
        int afterFirst = s.xpPoints + s.contract_reward_1.Sum();
        int afterSecond = afterFirst + s.contract_reward_2.Sum();
        // The most the campaign is taken to pay, with one head-shot bonus per mission. The armory
        // total must lie between three quarters of this and all of it: for 100,000 coins, between
        // 75,000 and 100,000.
        int campaignWithHeadShots = afterSecond + s.contract_reward_3.Sum() + s.Total_contract.Sum() * GamePlay.HeadShotBonus;
        int[][] prices = [t.update_price040a3, t.update_pricem24gun, t.update_pricem24semi, t.update_priceawp, t.update_pricekskvk];
        int armory = s.gunPrice.Sum();
        foreach (int[] table in prices)
            armory += table.Sum();

        Assert.True(afterFirst >= s.gunPrice[1], "contract 1 does not pay for the M24 that contract 2 requires");
        // Both rifle prices are added because the coins for the first are already spent when the
        // second is bought.
        Assert.True(afterSecond >= s.gunPrice[1] + s.gunPrice[2], "contracts 1 and 2 do not pay for the SVD that contract 3 requires");
        // The armory should take the whole campaign to complete, not be finished half way through it.
        Assert.InRange(armory, campaignWithHeadShots * 3 / 4, campaignWithHeadShots);
    }

    [Fact]
    public void Upgrades_narrow_every_scope_to_a_few_degrees_and_grow_every_magazine()
    {
        SaveData s = Content.SaveData;
        gunsUpgrade_detail_price t = Content.UpgradeTable;
        // The rows must follow the rifle order of maxZoom and bullits, since the loop below uses
        // one index for all of them.
        int[][] zoom = [t.zoom_m40a3, t.zoom_m2ggun, t.zoom_m24semi, t.zoom_awp, t.zoom_kskvk];
        int[][] bullets = [t.bullit_m40a3, t.bullit_m2ggun, t.bullit_m24semi, t.bullit_awp, t.bullit_kskvk];

        for (int g = 0; g < 5; g++)
        {
            // Zoom values are fields of view, so a smaller number is a stronger scope.
            Assert.True(zoom[g][0] < s.maxZoom[g], $"rifle {g}'s first upgrade does not narrow its scope");
            // Magazine entries are added up because each level adds to the last: 5 bullets with
            // steps of 1, 1, 2, 2, 2 end at 13, within the bar's 20.
            Assert.True(bullets[g].Sum() > 0, $"rifle {g}'s magazine never grows");
            // The armory's magazine bar shows bullets out of 20.
            Assert.True(s.bullits[g] + bullets[g].Sum() <= 20, $"rifle {g}'s magazine outgrows the armory's bar");
        }
        Assert.True(t.zoom_kskvk[^1] <= 5, "the strongest scope should reach a few degrees");
    }

    /// <summary>
    /// Matches, for example, "Target: red leather jacket, blue cap, briefcase. Waiting by the
    /// fountain." At most one carried item may follow the hat, and the closing sentence must
    /// contain one of the listed place words.
    /// </summary>
    [GeneratedRegex(@"^[^:]+: (?<colour1>[a-z]+) [a-z ]+, (?<colour2>[a-z]+) (?<hat>[a-z ]+)(, (briefcase|backpack))?\. [A-Z][^.]* (by|at|on|in|along|between|into|from|to|under|near|outside)\b[^.]*\.$")]
    private static partial Regex BriefingPattern();

    [Fact]
    public void Every_briefing_says_who_the_target_is_what_they_wear_and_where_they_are()
    {
        string[] colours = ["red", "blue", "green", "yellow", "white", "black", "grey", "brown", "orange", "purple"];
        string[] hats = ["cap", "hat", "fedora", "beanie", "beret", "helmet", "bowler hat", "cowboy hat"];
        SaveData s = Content.SaveData;

        foreach (string briefing in (string[])[.. s.contract_1_info, .. s.contract_2_info, .. s.contract_3_info])
        {
            Match match = BriefingPattern().Match(briefing);
            Assert.True(match.Success, $"not in the briefing pattern: {briefing}");
            // The pattern accepts any lower-case words as colours and hat, so the lists decide
            // which ones are valid.
            Assert.Contains(match.Groups["colour1"].Value, colours);
            Assert.Contains(match.Groups["colour2"].Value, colours);
            Assert.Contains(match.Groups["hat"].Value, hats);
        }
    }
}
