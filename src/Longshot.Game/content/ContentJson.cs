using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Longshot.Game;

/// <summary>
/// Reads one authored JSON file into a record of public fields. Strict on purpose: every field must
/// be present, unknown names are refused (a typo would otherwise silently keep a default) and nulls
/// are refused where the field cannot hold one. Comments and trailing commas are allowed for authors.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // Generated at build time: reading the first file then costs no reflection over the records at start.
        TypeInfoResolver = ContentJsonContext.Default.WithAddedModifier(MakeEveryMemberRequired),
    };

    public static T Read<T>(string path) where T : class
    {
        string name = Path.GetFileName(path);
        try
        {
            using FileStream file = File.OpenRead(path);
            return JsonSerializer.Deserialize<T>(file, Options)
                   ?? throw new ContentException($"{name}: the file holds null instead of an object");
        }
        catch (JsonException e)
        {
            throw new ContentException($"{name}: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{name}: cannot be read ({e.Message})", e);
        }
    }

    private static void MakeEveryMemberRequired(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (JsonPropertyInfo property in info.Properties)
            property.IsRequired = true;
    }
}

/// <summary>The authored records' readers, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(gunsUpgrade_detail_price))]
[JsonSerializable(typeof(CityLifeContent))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
