namespace Longshot.Game;

/// <summary>A contract file after its checks: the contract when it reads, its first problem in one line, and its missions' trials.</summary>
public sealed record ContractReport(string File, MissionContract? Contract, string? Problem, IReadOnlyList<MissionTrialResult> Trials)
{
    public bool Passed => Contract != null && Problem == null;
}

/// <summary>
/// The checks every contract file passes before it is offered: its format, its routes against the city and, played
/// headless, the fairness of each mission. The first two touch nothing of a running game; the trials play worlds
/// and use the game's class-wide flags, so only a process that plays nothing else runs them.
/// </summary>
public static class ContractChecks
{
    /// <summary>The format and the routes: safe beside a running game.</summary>
    public static ContractReport Shape(string path, CityLayout city) => Shape(Path.GetFileName(path), () => ContractReader.Read(path), city);

    public static ContractReport Shape(string file, Func<MissionContract> read, CityLayout city)
    {
        MissionContract contract;
        try { contract = read(); }
        catch (ContentException e) { return new ContractReport(file, null, e.Message, []); }
        return new ContractReport(file, contract, ContractGround.Check(contract, city, file), []);
    }

    /// <summary>Shape, then each mission's trials, reporting each mission's result as it comes.</summary>
    public static ContractReport Fully(ContractReport shape, Action<int, MissionTrialResult>? reported = null)
    {
        if (!shape.Passed) return shape;
        var trials = new List<MissionTrialResult>();
        string? problem = null;
        for (int m = 0; m < shape.Contract!.Missions.Count; m++)
        {
            var result = ContractTrial.Run(shape.Contract, m);
            trials.Add(result);
            reported?.Invoke(m, result);
            problem ??= result.Problem != null ? $"{shape.File}: mission {m + 1}: fairness: {result.Problem}" : null;
        }
        return shape with { Problem = problem, Trials = trials };
    }
}
