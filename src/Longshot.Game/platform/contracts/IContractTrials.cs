namespace Longshot.Game;

/// <summary>
/// Plays a contract file's fairness trials away from the running game (the trials use the game's class-wide flags,
/// so the host runs them in a second process of its own program). The job finishes later, on any thread.
/// </summary>
public interface IContractTrials
{
    /// <summary>Checks the contract file at <paramref name="path"/>.</summary>
    ContractTrialJob Start(string path);

    /// <summary>Finds the day's first daily variant that passes every check and writes it as a contract file to <paramref name="path"/>.</summary>
    ContractTrialJob StartDaily(DateOnly date, string path);
}

/// <summary>One file's trials under way: done once <see cref="Finish"/> is called, with the file's first problem or none.</summary>
public sealed class ContractTrialJob
{
    private volatile bool _done;
    private string? _problem;

    public bool Done => _done;

    /// <summary>The first problem of the file in one line; none when every mission is fair. Read once <see cref="Done"/>.</summary>
    public string? Problem => _problem;

    public void Finish(string? problem)
    {
        _problem = problem;
        _done = true;
    }
}
