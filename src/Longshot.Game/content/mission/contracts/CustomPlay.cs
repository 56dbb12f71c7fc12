namespace Longshot.Game;

/// <summary>
/// A mission from a contract file rather than the shipped ones, chosen to be played next: the contract, the
/// mission's index in it, and the key its bests are kept under in <see cref="MissionRecords.CustomFileName"/>.
/// It is played from its nest's sniper position like a shipped mission of that nest.
/// </summary>
public sealed record CustomPlay(MissionContract Contract, int Mission, string Key)
{
    public ContractMission Current => Contract.Missions[Mission];

    /// <summary>
    /// The bests of a mission that pays only its first win (a daily mission, once a day): once they hold its key, it
    /// plays for its bests alone. None for a mission that pays every win.
    /// </summary>
    public MissionRecords? PaysOnce { get; init; }

    /// <summary>Whether the mission has paid all it pays; asked as its scene starts, before this play's best is kept.</summary>
    public bool PaidOut => PaysOnce?.WonAtAnyDifficulty(Key) == true;

    /// <summary>What a completion pays: nothing once paid out, else the mission's reward, at most the highest a shipped mission pays.</summary>
    public int Pay(SaveData state, bool paidOut) => paidOut ? 0 : Math.Min(Current.Reward, HighestShippedReward(state));

    /// <summary>The key of a contract file's mission: "file.json#2", counted from 1 as the selection shows them.</summary>
    public static string KeyOf(string file, int mission) => $"{file}#{mission + 1}";

    private static int HighestShippedReward(SaveData state)
    {
        int highest = 0;
        for (int c = 0; c < state.Total_contract.Length; c++)
        {
            int[] rewards = c switch { 0 => state.contract_reward_1, 1 => state.contract_reward_2, _ => state.contract_reward_3 };
            for (int m = 0; m < state.Total_contract[c] && m < rewards.Length; m++) highest = Math.Max(highest, rewards[m]);
        }
        return highest;
    }
}
