namespace Longshot.Game;

/// <summary>The coin packs' product ids and the offline store's catalogue.</summary>
public sealed class StoreSettings
{
    public const string SmallPack = "smallbagofcoins";
    public const string MediumPack = "mediumbagofcoins";
    public const string LargePack = "largebagofcoins";
    public const string ExtraLargePack = "extralargebagofcoins";

    /// <summary>The last components of the four coin packs' ids, small to extra large.</summary>
    public static readonly string[] PackComponents = [SmallPack, MediumPack, LargePack, ExtraLargePack];

    /// <summary>Reverse-domain prefix, without the trailing dot, e.g. "com.example.game".</summary>
    public required string ProductIdPrefix { get; init; }

    /// <summary>Catalogue entries by the last component of the product id.</summary>
    public required Dictionary<string, StoreProductSettings> Products { get; init; }

    public string ProductId(string lastComponent) => ProductIdPrefix + "." + lastComponent;
}
