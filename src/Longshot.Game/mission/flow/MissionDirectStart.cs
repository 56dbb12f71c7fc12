namespace Longshot.Game;

/// <summary>
/// Starting a mission straight from the command line ("--scene Game --contract C --mission M"):
/// the numbers are those the mission selection shows (contract 1 to 3, mission 1 to the contract's
/// count), and the shared state is set as the selection would set it.
/// </summary>
public static class MissionDirectStart
{
    /// <summary>Selects the mission; returns null, or a one-line message naming the bad number and leaving the state as it was.</summary>
    public static string? Select(SaveData state, int contractNumber, int missionNumber)
    {
        if (Problem(state.Total_contract, contractNumber, missionNumber) is string problem) return problem;
        state.selected_contract = contractNumber - 1;
        state.selected_mission = missionNumber - 1;
        return null;
    }

    /// <summary>Null when the numbers name a mission of contracts holding <paramref name="missionsPerContract"/>, else the one-line message.</summary>
    public static string? Problem(int[] missionsPerContract, int contractNumber, int missionNumber)
    {
        int contracts = missionsPerContract.Length;
        if (contractNumber < 1 || contractNumber > contracts)
            return $"--contract must be 1 to {contracts}, not {contractNumber}";
        int missions = missionsPerContract[contractNumber - 1];
        if (missionNumber < 1 || missionNumber > missions)
            return $"--mission must be 1 to {missions} for contract {contractNumber}, not {missionNumber}";
        return null;
    }
}
