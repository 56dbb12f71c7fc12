namespace Longshot.Game;

/// <summary>Store-specific extras handed over with the controller.</summary>
public interface IShopExtensions
{
    /// <summary>The restore extension of stores that have one, else null.</summary>
    IRestoreExtension? GetRestoreExtension();
}
