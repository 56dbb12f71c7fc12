namespace Longshot.Game;

/// <summary>Where the purchasing service reports its start and every purchase.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IShopController controller, IShopExtensions extensions);

    void OnInitializeFailed(ShopStartFailure reason);

    /// <summary>A purchase went through; answering <see cref="PurchaseAnswer.Complete"/> lets the store finish it.</summary>
    PurchaseAnswer ProcessPurchase(CompletedPurchase purchase);

    void OnPurchaseFailed(ShopProduct product, PurchaseFailure reason);
}
