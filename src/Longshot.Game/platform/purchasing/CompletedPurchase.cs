namespace Longshot.Game.Platform;

/// <summary>What the store reports for a purchase that went through.</summary>
public sealed record CompletedPurchase(ShopProduct PurchasedProduct);
