namespace Longshot.Game;

/// <summary>
/// The shipped contracts, each in its own file in the content folder, by contract index 0 to 2. Their briefings and
/// rewards are the shipped save data's, word for word and coin for coin: the file and the save never disagree.
/// </summary>
public static class MissionPlans
{
    public static readonly string[] Files = ["contract-primary.json", "contract-terror.json", "contract-wanted.json"];

    private static readonly Lazy<MissionContract[]> Shipped = new(() => Read(GameContent.DefaultFolder));

    public static int ContractCount => Files.Length;

    /// <summary>The targets of a shipped contract's missions, read once from the shipped content folder.</summary>
    public static IReadOnlyList<MissionPlan> Of(int contract) => Plans(Shipped.Value[contract]);

    public static MissionPlan[] Plans(MissionContract contract)
    {
        var plans = new MissionPlan[contract.Missions.Count];
        for (int m = 0; m < plans.Length; m++) plans[m] = contract.Missions[m].Plan;
        return plans;
    }

    /// <summary>Reads the three files in <paramref name="folder"/> and checks them against <paramref name="state"/>'s briefings and rewards.</summary>
    public static MissionContract[] Load(string folder, SaveData state)
    {
        var contracts = Read(folder);
        for (int c = 0; c < contracts.Length; c++)
        {
            var rules = new ContentRules(Files[c]);
            var missions = contracts[c].Missions;
            if (missions.Count != state.Total_contract[c])
                throw rules.Broken("missions", $"must hold Total_contract[{c}] = {state.Total_contract[c]} missions of {GameContent.SaveDataFile}, holds {missions.Count}");
            string[] briefings = SaveDataBriefings(state, c);
            int[] rewards = SaveDataRewards(state, c);
            for (int m = 0; m < missions.Count; m++)
            {
                if (missions[m].Briefing != briefings[m])
                    throw rules.Broken($"mission {m + 1}: briefing", $"must be the briefing of {GameContent.SaveDataFile}, \"{briefings[m]}\"");
                if (missions[m].Reward != rewards[m])
                    throw rules.Broken($"mission {m + 1}: reward", $"must be the reward of {GameContent.SaveDataFile}, {rewards[m]}, is {missions[m].Reward}");
            }
        }
        return contracts;
    }

    private static MissionContract[] Read(string folder)
    {
        var contracts = new MissionContract[Files.Length];
        for (int c = 0; c < contracts.Length; c++)
        {
            contracts[c] = ContractReader.Read(Path.Combine(folder, Files[c]));
            if (contracts[c].Nest != c)
                throw new ContentRules(Files[c]).Broken("nest", $"must be {ContractRange.Nests[c]}, is {ContractRange.Nests[contracts[c].Nest]}");
        }
        return contracts;
    }

    private static string[] SaveDataBriefings(SaveData state, int contract) =>
        contract switch { 0 => state.contract_1_info, 1 => state.contract_2_info, _ => state.contract_3_info };

    private static int[] SaveDataRewards(SaveData state, int contract) =>
        contract switch { 0 => state.contract_reward_1, 1 => state.contract_reward_2, _ => state.contract_reward_3 };
}
