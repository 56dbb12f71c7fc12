using System.Text.Json;

namespace Longshot.Game;

/// <summary>
/// The desktop settings file in the data folder. Read once at start; written whole, atomically, after every change.
/// A damaged or unreadable file gives the defaults and one log line, and is replaced by the next write; values out
/// of range are brought into range.
/// </summary>
public static class DesktopSettingsFile
{
    public const string FileName = "desktop-settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
        // A key given twice is damage, as in the game's other files: which of the two was meant is unknown.
        AllowDuplicateProperties = false,
    };

    /// <summary>The settings from the file in <paramref name="dataFolder"/>, saved back there whenever they change.</summary>
    public static DesktopSettings Open(string dataFolder, Log log)
    {
        string path = Path.Combine(dataFolder, FileName);
        var settings = Read(path, log);
        settings.Changed += () => Write(path, settings, log);
        return settings;
    }

    public static DesktopSettings Read(string path, Log log)
    {
        if (!Path.Exists(path)) return new DesktopSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<DesktopSettings>(PlayerFile.ReadJson(path).Span, Options)
                           ?? throw new JsonException("empty document");
            if (settings.Clamp()) log.Write($"desktop settings {path}: values out of range were brought into range");
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Write($"desktop settings {path} unreadable, using the defaults: {e.Message}", e);
            return new DesktopSettings();
        }
    }

    public static void Write(string path, DesktopSettings settings, Log log)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(settings, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"desktop settings could not be written: {e.Message}", e);
        }
    }
}
