namespace Longshot.Game;

/// <summary>What the purchasing service hands over once it has started: its products and purchasing.</summary>
public interface IShopController
{
    ShopProductCollection Products { get; }

    /// <summary>Starts buying; the result comes through the listener.</summary>
    void StartPurchase(ShopProduct product);
}
