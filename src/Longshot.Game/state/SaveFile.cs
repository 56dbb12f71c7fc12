namespace Longshot.Game;

/// <summary>
/// The save file "GameData.dat" in the data folder: copies the persistent members of the shared
/// state to and from it. No progress is ever thrown away:
/// <list type="bullet">
/// <item>saving replaces the file atomically, and first keeps the previous good file as "GameData.dat.bak";</item>
/// <item>a file that fails to load is moved aside as "GameData.damaged-YYYYMMDD-HHMMSS.dat" before anything can
/// overwrite it, and the backup is loaded in its place when it is good, as it is when the file is missing; a backup
/// taken is copied back to the file's place on disk at once;</item>
/// <item>a backup that fails to load is moved aside as "GameData.damaged-backup-YYYYMMDD-HHMMSS.dat";</item>
/// <item>a record that reads cleanly is taken whole, each out-of-range value brought into range and logged.</item>
/// </list>
/// Loading is all or nothing: the state changes only after a whole record was read. Neither operation throws.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "GameData.dat";
    public const string BackupFileName = FileName + ".bak";

    private readonly Log _log;
    private readonly IClock? _clock;
    private readonly gunsUpgrade_detail_price? _upgrades;
    private readonly MemoryStream _buffer = new(512);
    private readonly string _folder;

    // The bytes of the good save file now in place, and what the backup holds, when known.
    private byte[]? _inPlace;
    private byte[]? _backup;

    // A file that failed to load but could not be moved aside yet; no save may replace it until it is.
    private bool _damagedInPlace;

    public SaveFile(string dataFolder, Log log, IClock? clock = null, gunsUpgrade_detail_price? upgrades = null)
    {
        _folder = dataFolder;
        FilePath = Path.Combine(dataFolder, FileName);
        BackupPath = Path.Combine(dataFolder, BackupFileName);
        _log = log;
        _clock = clock;
        _upgrades = upgrades;
    }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>Whether there is anything to load: the file, or a backup that may stand in for it.</summary>
    public bool Exists => File.Exists(FilePath) || File.Exists(BackupPath);

    /// <summary>Why the last save failed; null once a save succeeded.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>Writes the persistent members of <paramref name="state"/>; true when the file was replaced.</summary>
    public bool Save(SaveData state)
    {
        _buffer.SetLength(0);
        GameDataWriter.Write(_buffer, GameDataCopy.From(state));
        byte[] bytes = _buffer.ToArray();
        try
        {
            if (_damagedInPlace) KeepDamagedAside();
            if (_damagedInPlace) throw new IOException($"the unreadable {FileName} could not be moved aside");
            KeepBackup();
            AtomicFile.Write(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastFailure = e.Message;
            _log.Write($"{FileName} could not be saved, the previous file is kept: {e.Message}", e);
            return false;
        }
        _inPlace = bytes;
        LastFailure = null;
        return true;
    }

    /// <summary>
    /// Reads the file into <paramref name="state"/>. A missing file logs "file doest exist" and takes a good backup
    /// when there is one; a file that fails to load is kept aside and the backup is tried. A backup taken is put
    /// back in the file's place on disk at once, and a damaged backup is kept aside too, so the next saves never
    /// overwrite the only good copy or the only copy at all. The result says which happened.
    /// </summary>
    public SaveLoadResult Load(SaveData state)
    {
        bool missing = !File.Exists(FilePath);
        string? keptAs = null;
        if (missing)
        {
            _log.Write("file doest exist");
            if (!File.Exists(BackupPath)) return new SaveLoadResult(SaveLoadOutcome.Missing);
        }
        else if (TryLoad(FilePath, FileName, state) is { } bytes)
        {
            _inPlace = bytes;
            return new SaveLoadResult(SaveLoadOutcome.Loaded);
        }
        else
        {
            _damagedInPlace = true;
            keptAs = KeepDamagedAside();
        }

        if (File.Exists(BackupPath) && TryLoad(BackupPath, BackupFileName, state) is { } backup)
        {
            _backup = backup;
            _log.Write($"{FileName}: progress restored from {BackupFileName}");
            PutBackupInPlace(backup);
            return new SaveLoadResult(SaveLoadOutcome.RestoredFromBackup, keptAs, SaveMissing: missing);
        }
        string? backupKeptAs = KeepDamagedBackupAside();
        if (missing && backupKeptAs == null) return new SaveLoadResult(SaveLoadOutcome.Missing);
        return new SaveLoadResult(SaveLoadOutcome.StartedAfresh, keptAs, backupKeptAs, missing);
    }

    /// <summary>
    /// Copies the restored backup into the save file's place, so the good copy is on disk under both names before
    /// anything else is written. Where that fails (a full disk) the backup itself is still there, and a later start
    /// takes it as for a missing save.
    /// </summary>
    private void PutBackupInPlace(byte[] backup)
    {
        if (_damagedInPlace) return;
        try
        {
            AtomicFile.Write(FilePath, backup);
            _inPlace = backup;
            _log.Write($"{BackupFileName} is copied back to {FileName}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{BackupFileName} could not be copied back to {FileName}, it stays the good copy: {e.Message}", e);
        }
    }

    /// <summary>The record of <paramref name="path"/> copied into the state, and the bytes read; null (state unchanged) when it cannot be read.</summary>
    private byte[]? TryLoad(string path, string name, SaveData state)
    {
        byte[] bytes;
        GameData data;
        try
        {
            bytes = PlayerFile.Read(path, GameDataFormat.MaxFileBytes);
            using var stream = new MemoryStream(bytes, writable: false);
            data = GameDataReader.Read(stream);
        }
        catch (SaveFileException e)
        {
            _log.Write($"{name} is damaged and was not loaded: {e.Message}", e);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{name} is damaged and was not loaded: it cannot be read ({e.Message})", e);
            return null;
        }
        GameDataRepair.BringIntoRange(data, state, _upgrades, line => _log.Write($"{name}: {line}"));
        GameDataCopy.Into(data, state);
        return bytes;
    }

    /// <summary>Moves a file that failed to load out of the way under a name that says so and when; the name, or null when it could not be moved.</summary>
    private string? KeepDamagedAside()
    {
        if (!File.Exists(FilePath))
        {
            _damagedInPlace = false;
            return null;
        }
        string? name = MoveAside(FilePath, FileName, "GameData.damaged");
        if (name != null) _damagedInPlace = false;
        return name;
    }

    /// <summary>
    /// Moves a backup that failed to load out of the way, byte for byte, before a save can replace it; the name, or
    /// null when there is none or it could not be moved (the next save then writes a fresh backup over it).
    /// </summary>
    private string? KeepDamagedBackupAside() =>
        File.Exists(BackupPath) ? MoveAside(BackupPath, BackupFileName, "GameData.damaged-backup") : null;

    private string? MoveAside(string path, string fileName, string prefix)
    {
        DateTime now = _clock?.Now ?? DateTime.Now;
        string stem = $"{prefix}-{now:yyyyMMdd-HHmmss}";
        string name = stem + ".dat";
        for (int n = 2; File.Exists(Path.Combine(_folder, name)); n++)
            name = $"{stem}-{n}.dat";
        try
        {
            File.Move(path, Path.Combine(_folder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{fileName} could not be moved aside, so it is not replaced: {e.Message}", e);
            return null;
        }
        _log.Write($"{fileName} is kept as {name}");
        return name;
    }

    /// <summary>Copies the good file about to be replaced to the backup; a backup that cannot be written does not stop the save.</summary>
    private void KeepBackup()
    {
        if (_inPlace == null || (_backup != null && _backup.AsSpan().SequenceEqual(_inPlace))) return;
        try
        {
            AtomicFile.Write(BackupPath, _inPlace);
            _backup = _inPlace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{BackupFileName} could not be written: {e.Message}", e);
        }
    }
}
