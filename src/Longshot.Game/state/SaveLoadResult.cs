namespace Longshot.Game;

/// <summary>How a load of the save file went.</summary>
public enum SaveLoadOutcome
{
    /// <summary>No save file: the state keeps its authored values.</summary>
    Missing,

    /// <summary>The save file was taken (out-of-range values brought into range).</summary>
    Loaded,

    /// <summary>The save file failed to load, was kept aside, and the backup was taken instead.</summary>
    RestoredFromBackup,

    /// <summary>The save file failed to load and no backup was good: the state keeps its authored values.</summary>
    StartedAfresh,
}

/// <summary>The outcome of a load, with the name a failed save file was kept under, if it could be moved aside.</summary>
public sealed record SaveLoadResult(SaveLoadOutcome Outcome, string? KeptAs = null)
{
    /// <summary>The one line the player is told, or null when there is nothing to tell.</summary>
    public string? PlayerLine => Outcome switch
    {
        SaveLoadOutcome.RestoredFromBackup => $"Your save could not be read: progress restored from the backup; {Kept}.",
        SaveLoadOutcome.StartedAfresh => $"Your save could not be read and no backup was good: a new game starts; {Kept}.",
        _ => null,
    };

    private string Kept => KeptAs != null ? $"the damaged file is kept as {KeptAs}" : "the damaged file is left in place";
}
