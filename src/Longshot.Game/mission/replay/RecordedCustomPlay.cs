namespace Longshot.Game;

/// <summary>
/// What a recording keeps of a mission from a contract file or of a daily mission: the file's name, the contract's
/// text as it was played, the mission's index, the day of a daily mission and the mission's bests at each difficulty
/// as the play found them (a daily mission won that day at any difficulty pays nothing again). The replay plays that
/// text, so a contract file changed or removed since leaves the replay as it was; the text is held to the file's own
/// checks.
/// </summary>
public sealed record RecordedCustomPlay(string File, int Mission, DateOnly? Day, string Text, Dictionary<Difficulty, MissionBest>? Bests = null)
{
    /// <summary>Null for a play that carries no text to replay from (a fairness trial's).</summary>
    public static RecordedCustomPlay? Of(CustomPlay play, MissionRecords records)
    {
        if (play is not { File: string file, Text: string text }) return null;
        var bests = new Dictionary<Difficulty, MissionBest>();
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            if (records.Best(play.Key, difficulty) is { } best) bests[difficulty] = best;
        return new RecordedCustomPlay(file, play.Mission, play.Day, text, bests);
    }

    /// <summary>Puts the bests the play found back into <paramref name="records"/>, under the play's key.</summary>
    public void RestoreBests(MissionRecords records, string key)
    {
        foreach (var (difficulty, best) in Bests ?? [])
            records.Submit(key, best.LongestKill, best.FewestShots, best.FastestSeconds, difficulty);
    }

    /// <summary>The play again, its daily mission's bests in <paramref name="records"/>; or why it cannot be played.</summary>
    public (CustomPlay? Play, string? Problem) ToPlay(MissionRecords records)
    {
        if (Day is DateOnly day ? File != DailyContract.FileName(day) : !IsContractFileName(File))
            return (null, $"its contract file name \"{File}\" is not one the game gives");
        if (Bests != null && Bests.ContainsValue(null!)) return (null, "its bests are incomplete");
        var shape = ContractChecks.Shape(File, () => ContractReader.Parse(Text, File), CityBuilder.PlanLayout());
        if (!shape.Passed) return (null, $"its contract is refused: {shape.Problem}");
        var contract = shape.Contract!;
        if (Day is DateOnly daily)
            return Mission == 0 ? (CustomPlay.OfDay(daily, Text, contract, records), null) : (null, $"a daily mission is its contract's first, not mission {Mission + 1}");
        if ((uint)Mission >= (uint)contract.Missions.Count)
            return (null, $"{File} has no mission {Mission + 1}");
        return (CustomPlay.OfFile(File, Text, contract, Mission), null);
    }

    /// <summary>A name the contracts folder lists: "*.json", no folder in it.</summary>
    private static bool IsContractFileName(string file) =>
        file.Length is > 5 and <= 255 && file.EndsWith(".json", StringComparison.Ordinal) && Path.GetFileName(file) == file
        && file.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
