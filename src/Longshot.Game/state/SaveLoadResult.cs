namespace Longshot.Game;

/// <summary>How a load of the save file went.</summary>
public enum SaveLoadOutcome
{
    /// <summary>No save file: the state keeps its authored values.</summary>
    Missing,

    /// <summary>The save file was taken (out-of-range values brought into range).</summary>
    Loaded,

    /// <summary>The save file failed to load (kept aside) or was missing, and the backup was taken instead.</summary>
    RestoredFromBackup,

    /// <summary>The save file failed to load or was missing, and no backup was good: the state keeps its authored values.</summary>
    StartedAfresh,
}

/// <summary>
/// The outcome of a load, with the names a failed save file and a failed backup were kept under, if they could be
/// moved aside, and whether the save file was missing rather than damaged.
/// </summary>
public sealed record SaveLoadResult(SaveLoadOutcome Outcome, string? KeptAs = null, string? BackupKeptAs = null, bool SaveMissing = false)
{
    /// <summary>The one line the player is told, or null when there is nothing to tell.</summary>
    public string? PlayerLine => Outcome switch
    {
        SaveLoadOutcome.RestoredFromBackup when SaveMissing => "Your save was missing: progress restored from the backup.",
        SaveLoadOutcome.RestoredFromBackup => $"Your save could not be read: progress restored from the backup; {Kept}.",
        SaveLoadOutcome.StartedAfresh when SaveMissing => $"Your save was missing and its backup could not be read: a new game starts; {BackupKept}.",
        SaveLoadOutcome.StartedAfresh => $"Your save could not be read and no backup was good: a new game starts; {Kept}{(BackupKeptAs != null ? ", " + BackupKept : "")}.",
        _ => null,
    };

    private string Kept => KeptAs != null ? $"the damaged file is kept as {KeptAs}" : "the damaged file is left in place";

    private string BackupKept => BackupKeptAs != null ? $"the damaged backup is kept as {BackupKeptAs}" : "the damaged backup is left in place";
}
