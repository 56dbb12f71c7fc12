namespace Longshot.Game;

/// <summary>The targets of every mission, by contract index 0 to 2 and mission index.</summary>
public static class MissionPlans
{
    private static readonly MissionPlan[][] Contracts = [MarketMissions.All(), ParkMissions.All(), DowntownMissions.All()];

    public static int ContractCount => Contracts.Length;

    public static IReadOnlyList<MissionPlan> Of(int contract) => Contracts[contract];
}
