using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The save file "GameData.dat" in the data folder: copies the persistent members of the shared
/// state to and from it. Saving replaces the file atomically (temporary file beside it, flushed to
/// disk, renamed over the old one), so a crash or a full disk never leaves a truncated save.
/// Loading is all or nothing: the state changes only after the whole record was read and checked.
/// Neither operation throws; failures are one log line each.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "GameData.dat";

    private readonly Log _log;
    private readonly MemoryStream _buffer = new(512);

    public SaveFile(string dataFolder, Log log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _log = log;
    }

    public string FilePath { get; }

    public bool Exists => File.Exists(FilePath);

    /// <summary>Writes the persistent members of <paramref name="state"/>; true when the file was replaced.</summary>
    public bool Save(SaveData state)
    {
        var data = new GameData();
        for (int i = 0; i < state.maxZoom.Length; i++)
        {
            data.maxzoom[i] = state.maxZoom[i];
            data.gun_upgrade_level[i] = state.GunUpgradeLeve[i];
            data.bullits[i] = state.bullits[i];
            data.gun_purchased[i] = state.gun_perchased[i];
        }
        for (int j = 0; j < state.current_mission.Length; j++)
            data.current_mission[j] = state.current_mission[j];
        data.selected_gun = state.selectedGun;
        data.xp_points = state.xpPoints;
        data.exprience_level = state.exprienve_level;
        data.exprice_bar = state.exprience_bar;
        data.life_bar = state.life_bar;

        _buffer.SetLength(0);
        GameDataWriter.Write(_buffer, data);
        try
        {
            AtomicFile.Write(FilePath, _buffer.GetBuffer().AsSpan(0, (int)_buffer.Length));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{FileName} could not be saved, the previous file is kept: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the file into <paramref name="state"/>. A missing file logs "file doest exist"; a damaged
    /// one logs why and changes nothing, and the next save replaces it.
    /// </summary>
    public void Load(SaveData state)
    {
        if (!File.Exists(FilePath))
        {
            _log.Write("file doest exist");
            return;
        }

        GameData data;
        try
        {
            using var stream = new MemoryStream(ReadBytes(), writable: false);
            data = GameDataReader.Read(stream);
            GameDataValidator.Check(data, state);
        }
        catch (SaveFileException e)
        {
            _log.Write($"{FileName} is damaged and was not loaded: {e.Message}");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"{FileName} could not be read: {e.Message}");
            return;
        }

        // A stored array shorter than the state's fills the entries it has; a longer one fills the state's.
        for (int i = 0; i < state.maxZoom.Length; i++)
        {
            if (i < data.maxzoom.Length)
                state.maxZoom[i] = data.maxzoom[i];
            if (i < data.gun_upgrade_level.Length)
                state.GunUpgradeLeve[i] = data.gun_upgrade_level[i];
            if (i < data.bullits.Length)
                state.bullits[i] = data.bullits[i];
            if (i < data.gun_purchased.Length)
                state.gun_perchased[i] = data.gun_purchased[i];
        }
        for (int j = 0; j < state.current_mission.Length && j < data.current_mission.Length; j++)
            state.current_mission[j] = data.current_mission[j];
        state.xpPoints = data.xp_points;
        state.exprienve_level = data.exprience_level;
        state.exprience_bar = data.exprice_bar;
        state.life_bar = data.life_bar;
        state.selectedGun = data.selected_gun;
    }

    private byte[] ReadBytes()
    {
        using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > GameDataFormat.MaxFileBytes)
            throw new SaveFileException($"it is {file.Length} bytes long, far more than a save");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
