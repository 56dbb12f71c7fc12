using System.Text.Json;

namespace Longshot.Game.Tests;

/// <summary>Every field of the shared state as one string, so "no field changed" is a single comparison.</summary>
internal static class StateSnapshot
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Of(SaveData state) => JsonSerializer.Serialize(state, Options);
}
