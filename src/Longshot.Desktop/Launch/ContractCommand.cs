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
}
