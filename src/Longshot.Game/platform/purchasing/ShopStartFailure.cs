/*
 * Tells a purchase listener, through OnInitializeFailed, why the store did not start.
 */
namespace Longshot.Game;

public enum ShopStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotRegistered,
}
