namespace Longshot.Game;

/// <summary>One product of the offline store's catalogue: what the confirm dialog names and its price text.</summary>
public sealed class StoreProductSettings
{
    public required string Title { get; init; }
    public required string Price { get; init; }
}
