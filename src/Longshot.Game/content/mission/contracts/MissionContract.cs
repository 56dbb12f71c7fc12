namespace Longshot.Game;

/// <summary>A contract read from its file: its name, the nest it is played from (contract index 0 to 2) and its missions.</summary>
public sealed record MissionContract(string Name, int Nest, IReadOnlyList<ContractMission> Missions);

/// <summary>One mission of a contract: its briefing, what it pays in coins and its target.</summary>
public sealed record ContractMission(string Briefing, int Reward, MissionPlan Plan);
