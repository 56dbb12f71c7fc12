namespace Longshot.Game;

public enum ProductKind
{
    /// <summary>Used up when bought, so it can be bought again any number of times.</summary>
    Consumable,
}
