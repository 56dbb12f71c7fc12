/*
 * Stops at the first broken rule by throwing the exception that ContentRules builds, and changes
 * nothing in the data it is given. Validate works from shapes to contents: array lengths first,
 * then values per rifle, then the three contracts through CheckContract, then the single fields.
 * The order matters because later checks use earlier fields as indexes or upper bounds, so moving
 * one up could index with an unchecked value.
 */
namespace Longshot.Game;

/// <summary>
/// Checks the authored starting state against the rules the whole game indexes by: array sizes,
/// briefings and rewards for every mission, the equipped rifle owned, energy and levels in range.
/// </summary>
internal static class SaveDataValidator
{
    /// <summary>A scope's field of view stays below this many degrees.</summary>
    private const float WidestFieldOfView = 179f;

    public static void Validate(SaveData s)
    {
        var rules = new ContentRules(GameContent.SaveDataFile);
        const int rifles = GameLimits.RifleCount;

        rules.Length(nameof(s.minZoom), s.minZoom, rifles);
        rules.Length(nameof(s.maxZoom), s.maxZoom, rifles);
        rules.Length(nameof(s.GunUpgradeLeve), s.GunUpgradeLeve, rifles);
        rules.Length(nameof(s.bullits), s.bullits, rifles);
        rules.Length(nameof(s.gun_perchased), s.gun_perchased, rifles);
        rules.Length(nameof(s.gunPrice), s.gunPrice, rifles);
        rules.Length(nameof(s.current_mission), s.current_mission, GameLimits.ContractCount);
        rules.Length(nameof(s.Total_contract), s.Total_contract, GameLimits.ContractCount);

        // Zoom is held as an angle, so minZoom is the larger number and maxZoom the smaller. A
        // pair of 60 and 10 passes, 10 and 60 fails, and equal values pass as a scope with a fixed
        // view.
        for (int g = 0; g < rifles; g++)
        {
            float widest = s.minZoom[g], narrowest = s.maxZoom[g];
            // The finite test is needed because NaN makes each of the comparisons after it false
            // and would otherwise slip through.
            if (!float.IsFinite(widest) || widest <= 0f || widest > WidestFieldOfView)
                throw rules.Broken($"minZoom[{g}]", $"must be a field of view in (0, {WidestFieldOfView}] degrees, is {widest}");
            if (!float.IsFinite(narrowest) || narrowest <= 0f || narrowest > widest)
                throw rules.Broken($"maxZoom[{g}]", $"must be a field of view in (0, minZoom[{g}] = {widest}] degrees, is {narrowest}");
        }
        rules.EachInRange(nameof(s.GunUpgradeLeve), s.GunUpgradeLeve, 0, GameLimits.MaxUpgradeLevel);
        rules.EachInRange(nameof(s.bullits), s.bullits, 1, GameLimits.MaxBullets);
        rules.EachInRange(nameof(s.gun_perchased), s.gun_perchased, 0, 1);
        rules.EachAtLeast(nameof(s.gunPrice), s.gunPrice, 0);
        rules.Range(nameof(s.selectedGun), s.selectedGun, 0, rifles - 1);
        // Indexing by selectedGun relies on the range check just above it.
        if (s.gun_perchased[s.selectedGun] != 1)
            throw rules.Broken(nameof(s.selectedGun), $"must name an owned rifle, but gun_perchased[{s.selectedGun}] is {s.gun_perchased[s.selectedGun]}");

        // The index passed here picks the entry in Total_contract and current_mission, so it must
        // stay paired with the matching info and reward arrays.
        CheckContract(rules, s, 0, nameof(s.contract_1_info), s.contract_1_info, nameof(s.contract_reward_1), s.contract_reward_1);
        CheckContract(rules, s, 1, nameof(s.contract_2_info), s.contract_2_info, nameof(s.contract_reward_2), s.contract_reward_2);
        CheckContract(rules, s, 2, nameof(s.contract_3_info), s.contract_3_info, nameof(s.contract_reward_3), s.contract_reward_3);

        rules.Range(nameof(s.doub_reward), s.doub_reward, 0, 1);
        rules.Range(nameof(s.selected_contract), s.selected_contract, 0, GameLimits.ContractCount - 1);
        // The upper bound is read from the selected contract, so that index is checked first.
        // CheckContract has already required at least one mission, which keeps the range from
        // being empty.
        rules.Range(nameof(s.selected_mission), s.selected_mission, 0, s.Total_contract[s.selected_contract] - 1);
        rules.AtLeast(nameof(s.xpPoints), s.xpPoints, 0);
        rules.AtLeast(nameof(s.exprienve_level), s.exprienve_level, 0);
        rules.AtLeast(nameof(s.exprience_bar), s.exprience_bar, 0);
        rules.Range(nameof(s.life_bar), s.life_bar, 0, GameLimits.MaxEnergy);
    }

    private static void CheckContract(ContentRules rules, SaveData s, int c, string infoName, string[] info, string rewardName, int[] rewards)
    {
        int missions = s.Total_contract[c];
        rules.AtLeast($"Total_contract[{c}]", missions, 1);
        // The bound is missions itself, one more than selected_mission may reach: with 10
        // missions, current_mission may be 10 but selected_mission only 9.
        rules.Range($"current_mission[{c}]", s.current_mission[c], 0, missions);

        if (info.Length != missions)
            throw rules.Broken(infoName, $"must have Total_contract[{c}] = {missions} entries, has {info.Length}");
        for (int m = 0; m < info.Length; m++)
        {
            if (string.IsNullOrWhiteSpace(info[m]))
                throw rules.Broken($"{infoName}[{m}]", "must be a briefing text, is empty");
        }

        // Rewards may be longer than the mission count, unlike briefings, which must match it
        // exactly. Surplus rewards still go through the range check below.
        if (rewards.Length < missions)
            throw rules.Broken(rewardName, $"must have at least Total_contract[{c}] = {missions} entries, has {rewards.Length}");
        rules.EachInRange(rewardName, rewards, 0, GameLimits.MaxMissionReward);
    }
}
