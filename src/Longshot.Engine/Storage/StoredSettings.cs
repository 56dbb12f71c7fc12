using System.Text.Json;

namespace Longshot.Engine;

/// <summary>
/// A persistent store of 32-bit integers by key. A key never written reads 0.
/// A write changes the value at once and the file at the next <see cref="Flush"/>, atomically: the world
/// flushes at the end of each frame (and at a scene change, a pause and the shutdown), so a frame's writes
/// reach the disk once, after its steps, and never from inside a physics step. A damaged file is logged once,
/// reads as empty, and is replaced by the next write.
/// </summary>
public sealed class StoredSettings
{
    // A key given twice means the file was not written by us; which value counts would be a guess.
    private static readonly JsonSerializerOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _changed;

    /// <summary>A store kept only in memory (tests).</summary>
    public StoredSettings(Log log) { _log = log; }

    public StoredSettings(string path, Log log)
    {
        _path = path;
        _log = log;
        Read();
    }

    public int GetInt(string key) => _values.TryGetValue(key, out int value) ? value : 0;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Every key written, with its value.</summary>
    public IReadOnlyDictionary<string, int> All => _values;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _changed = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>Writes the file when anything changed since the last flush; a failed write is logged and waits for the next change.</summary>
    public void Flush()
    {
        if (!_changed) return;
        _changed = false;
        Persist();
    }

    private void Read()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(PlayerFile.ReadJson(_path).Span, ReadOptions);
            if (parsed == null) throw new JsonException("empty document");
            foreach (var pair in parsed) _values[pair.Key] = pair.Value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            _log.Write($"stored settings {_path} unreadable, starting empty: {e.Message}", e);
        }
    }

    private void Persist()
    {
        if (_path == null) return;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"stored settings could not be written: {e.Message}", e);
        }
    }
}
