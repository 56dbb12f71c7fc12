namespace Longshot.Game;

/// <summary>What the store reports for a purchase that went through.</summary>
public sealed record CompletedPurchase(ShopProduct PurchasedProduct);
