/*
 * Carries optional start-up choices into the World constructor, which supplies a default for each
 * null.
 */
namespace Longshot.Engine;

public sealed class WorldOptions
{
    public Log? Log { get; init; }
    public int? Seed { get; init; }
    public StoredSettings? Settings { get; init; }
    public string? DataPath { get; init; }
    public IClock? Clock { get; init; }
}
