using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Longshot.Game;

/// <summary>
/// Reads content/settings.json and lays an optional override from the data folder over it, key by key,
/// so a tester can change one advert id or the fill rate without copying the whole file. A broken
/// shipped file stops the game with a <see cref="ContentException"/> naming the field; a broken override
/// is logged and ignored, so the game still starts with the shipped settings.
/// </summary>
public static class GameSettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>Its own name, so it never collides with the stored settings kept in the same folder.</summary>
    public const string OverrideFileName = "game-settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A key given twice is a mistake either way; refusing it names the key instead of guessing which one counts.
        AllowDuplicateProperties = false,
    };

    public static GameSettings Load(string contentFolder, string dataFolder, Log log)
    {
        JsonObject shipped = ReadObject(Path.Combine(contentFolder, FileName), FileName);
        GameSettings settings = Parse(shipped, FileName);
        string overridePath = Path.Combine(dataFolder, OverrideFileName);
        if (!Path.Exists(overridePath)) return settings;
        try
        {
            JsonObject merged = (JsonObject)shipped.DeepClone();
            Merge(merged, ReadObject(overridePath, OverrideFileName));
            GameSettings overridden = Parse(merged, OverrideFileName);
            log.Write($"settings: overrides read from {overridePath}");
            return overridden;
        }
        catch (ContentException e)
        {
            log.Write($"settings: {e.Message}; the shipped settings are used", e);
            return settings;
        }
    }

    private static JsonObject ReadObject(string path, string name)
    {
        try
        {
            return JsonNode.Parse(PlayerFile.ReadJson(path).Span, documentOptions: DocumentOptions) as JsonObject
                   ?? throw new ContentException($"{name}: the file must hold one object");
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new ContentException($"{name}: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{name}: cannot be read ({e.Message})", e);
        }
    }

    private static GameSettings Parse(JsonObject json, string name)
    {
        GameSettings? settings;
        try
        {
            settings = json.Deserialize<GameSettings>(Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            throw new ContentException($"{name}: {e.Message}", e);
        }
        if (settings == null) throw new ContentException($"{name}: the file holds null instead of an object");
        GameSettingsValidator.Validate(settings, name);
        return settings;
    }

    /// <summary>Objects merge member by member; anything else in the override replaces the shipped value.</summary>
    private static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (key, value) in overrides)
        {
            if (value is JsonObject inner && target[key] is JsonObject existing) Merge(existing, inner);
            else target[key] = value?.DeepClone();
        }
    }
}
