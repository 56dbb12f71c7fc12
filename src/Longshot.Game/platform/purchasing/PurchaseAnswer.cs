namespace Longshot.Game;

public enum PurchaseAnswer
{
    /// <summary>The game has delivered the product; the store finishes (consumes) the transaction.</summary>
    Complete,

    /// <summary>The game will deliver later; the store keeps the transaction open.</summary>
    Pending,
}
