/*
 * Tells a purchase listener, through OnPurchaseFailed, why buying a product failed.
 */
namespace Longshot.Game;

public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
