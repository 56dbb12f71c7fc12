namespace Longshot.Game;

/// <summary>A product as the store knows it.</summary>
public sealed class ShopProduct
{
    public required string Id { get; init; }

    /// <summary>The id in the store's own catalogue (the same as <see cref="Id"/> unless the store maps it).</summary>
    public required string StoreId { get; init; }

    public required bool AvailableToPurchase { get; init; }

    /// <summary>The price as the store shows it in the player's currency, e.g. "$0.99".</summary>
    public required string PriceText { get; init; }

    /// <summary>What the store calls the product (the offline confirm dialog shows it).</summary>
    public string Title { get; init; } = "";
}
