namespace Longshot.Game.Platform;

public enum ShopStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotRegistered,
}
