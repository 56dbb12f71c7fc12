namespace Longshot.Game;

/// <summary>The store's products, looked up by id.</summary>
public sealed class ShopProductCollection
{
    private readonly List<ShopProduct> _products;

    public ShopProductCollection(List<ShopProduct> products) { _products = products; }

    /// <summary>The product with that id, or null when the store does not know it.</summary>
    public ShopProduct? Find(string id)
    {
        for (int i = 0; i < _products.Count; i++)
            if (string.Equals(_products[i].Id, id, StringComparison.Ordinal)) return _products[i];
        return null;
    }
}
