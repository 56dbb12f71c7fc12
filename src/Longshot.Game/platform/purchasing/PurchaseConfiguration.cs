namespace Longshot.Game;

/// <summary>The products the game wants the store to know, in the order they were added.</summary>
public sealed class PurchaseConfiguration
{
    private readonly List<(string id, ProductKind kind)> _products = new();

    public IReadOnlyList<(string id, ProductKind kind)> Products => _products;

    public PurchaseConfiguration Add(string id, ProductKind kind)
    {
        _products.Add((id, kind));
        return this;
    }
}
