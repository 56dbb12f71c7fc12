using System.Globalization;
using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// Every mission's personal bests, kept in "records.json" in the data folder by contract and mission index
/// ("0-3"), and apart for each difficulty but Standard ("0-3-marksman"). Written whole and atomically after each
/// improvement. A damaged file reads as no records, says so in one log line, and is replaced by the next improvement;
/// a record with a value out of range is left out, in a log line of its own.
/// The missions of contract files and the daily missions keep theirs the same way in "custom-records.json", by
/// the keys their plays give, with the same difficulty suffix.
/// </summary>
public sealed class MissionRecords
{
    public const string FileName = "records.json";
    public const string CustomFileName = "custom-records.json";

    // A key given twice means the file was not written by us; which value counts would be a guess.
    private static readonly JsonSerializerOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, MissionBest> _bests = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly Log _log;

    private MissionRecords(string dataFolder, Log log, string fileName)
    {
        _path = Path.Combine(dataFolder, fileName);
        _log = log;
    }

    public static MissionRecords Load(string dataFolder, Log log, string fileName = FileName)
    {
        var records = new MissionRecords(dataFolder, log, fileName);
        records.Read();
        return records;
    }

    public MissionBest? Best(int contract, int mission, Difficulty difficulty = Difficulty.Standard) =>
        Best(MissionKey(contract, mission), difficulty);

    public MissionBest? Best(string key, Difficulty difficulty = Difficulty.Standard) =>
        _bests.TryGetValue(Key(key, difficulty), out var best) ? best : null;

    /// <summary>Whether a mission has bests at any difficulty: a mission that pays once has paid, whichever it was won at.</summary>
    public bool WonAtAnyDifficulty(string missionKey)
    {
        foreach (var difficulty in Enum.GetValues<Difficulty>())
            if (_bests.ContainsKey(Key(missionKey, difficulty))) return true;
        return false;
    }

    /// <summary>Takes a completion into the bests; returns the ones it improved (all of them for a mission's first completion).</summary>
    public NewBests Submit(int contract, int mission, float killMetres, int shots, float seconds, Difficulty difficulty = Difficulty.Standard) =>
        Submit(MissionKey(contract, mission), killMetres, shots, seconds, difficulty);

    public NewBests Submit(string missionKey, float killMetres, int shots, float seconds, Difficulty difficulty = Difficulty.Standard)
    {
        string key = Key(missionKey, difficulty);
        var improved = NewBests.None;
        if (!_bests.TryGetValue(key, out var old))
        {
            improved = NewBests.LongestKill | NewBests.FewestShots | NewBests.Fastest;
            old = new MissionBest(killMetres, shots, seconds);
        }
        else
        {
            if (killMetres > old.LongestKill) improved |= NewBests.LongestKill;
            if (shots < old.FewestShots) improved |= NewBests.FewestShots;
            if (seconds < old.FastestSeconds) improved |= NewBests.Fastest;
            old = new MissionBest(MathF.Max(killMetres, old.LongestKill), Math.Min(shots, old.FewestShots), MathF.Min(seconds, old.FastestSeconds));
        }
        if (improved == NewBests.None) return improved;
        _bests[key] = old;
        Write();
        return improved;
    }

    // Standard's bests keep the key they always had, so a records file from before difficulties reads as Standard's.
    private static string Key(string missionKey, Difficulty difficulty) =>
        difficulty == Difficulty.Standard ? missionKey : missionKey + "-" + DifficultyRules.Name(difficulty).ToLowerInvariant();

    private static string MissionKey(int contract, int mission) =>
        contract.ToString(CultureInfo.InvariantCulture) + "-" + mission.ToString(CultureInfo.InvariantCulture);

    private void Read()
    {
        if (!Path.Exists(_path)) return;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, MissionBest>>(PlayerFile.ReadJson(_path).Span, ReadOptions)
                ?? throw new JsonException("empty document");
            foreach (var (key, best) in parsed)
            {
                if (best != null && Sound(best)) _bests[key] = best;
                else _log.Write($"{FileName}: the record of {key} is out of range and is left out: {best}");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _bests.Clear();
            _log.Write($"{Path.GetFileName(_path)} unreadable, starting with no records: {e.Message}", e);
        }
    }

    private static bool Sound(MissionBest best) =>
        float.IsFinite(best.LongestKill) && best.LongestKill >= 0f && best.FewestShots >= 0
        && float.IsFinite(best.FastestSeconds) && best.FastestSeconds >= 0f;

    private void Write()
    {
        try { AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_bests)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{Path.GetFileName(_path)} could not be written, the previous file is kept: {e.Message}", e);
        }
    }
}
