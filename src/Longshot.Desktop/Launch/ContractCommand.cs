using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// "--check-contract FILE": the checks a contract file passes before the game offers it, in this process of its own,
/// one line per mission's trial (the clear-sight window and the time to escape), then the verdict; exit 0 when every
/// check passes, 1 otherwise. The verdict's line starts with <see cref="Refused"/> when the file fails.
/// </summary>
public static class ContractCommand
{
    public const string Refused = "refused: ";
    public const string Accepted = "accepted: ";

    public static int Check(string path, TextWriter output)
    {
        string file = Path.GetFileName(path);
        var shape = ContractChecks.Shape(path, CityBuilder.PlanLayout());
        var report = ContractChecks.Fully(shape, (m, result) => output.WriteLine($"{file}: mission {m + 1}: {(result.Passed ? "passes" : "fails")}: {result.Line()}"));
        if (report.Passed)
        {
            output.WriteLine($"{Accepted}{file}: {report.Contract!.Name}, {report.Contract.Missions.Count} missions");
            return 0;
        }
        output.WriteLine(Refused + report.Problem);
        return 1;
    }

    /// <summary>
    /// "--daily DATE --export FILE": the day's first variant that passes every check, its trials played here, written
    /// to FILE; each refused variant's problem on a line of its own. Exit 0 when a variant passed, 1 otherwise.
    /// </summary>
    public static int ExportDaily(DateOnly date, string path, TextWriter output)
    {
        var city = CityBuilder.PlanLayout();
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;
        var found = DailyContract.Find(date, city, state, contract =>
        {
            var report = ContractChecks.Fully(new ContractReport(DailyContract.FileName(date), contract, ContractGround.Check(contract, city, DailyContract.FileName(date)), []));
            if (report.Problem != null) output.WriteLine($"variant refused: {report.Problem}");
            else output.WriteLine($"{DailyContract.FileName(date)}: mission 1: passes: {report.Trials[0].Line()}");
            return report.Problem;
        });
        if (found is not { } daily)
        {
            output.WriteLine($"{Refused}{DailyContract.FileName(date)}: none of the day's {DailyContract.MaxVariants} variants passes the checks");
            return 1;
        }
        try { AtomicFile.WriteText(path, daily.Text); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine($"{Refused}cannot write '{path}': {e.Message}");
            return 1;
        }
        output.WriteLine($"{Accepted}{DailyContract.FileName(date)}: variant {daily.Variant}, seed {DailyContract.Seed(date, daily.Variant)}, written to {path}");
        return 0;
    }
}
