using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// What sets one rifle model apart: the stock's shape and colour, barrel, muzzle device, scope and magazine.
/// Lengths are metres along the bore (+Z), which runs at y = <see cref="RifleDesign.BoreHeight"/> of the model.
/// </summary>
internal sealed record RifleDesign(
    string Name,
    RifleStock Stock,
    Color StockColor,
    Color Metal,
    float BarrelLength,
    float BarrelRadius,
    RifleMuzzle Muzzle,
    float ScopeLength,
    float ObjectiveRadius,
    RifleMagazine Magazine,
    bool Bipod)
{
    public const float BoreHeight = 0.01f;
    public const float ScopeHeight = 0.075f;
    /// <summary>Where the barrel leaves the receiver or the stock's body.</summary>
    public const float BarrelStart = 0.22f;

    private static readonly Color Blued = new(0.13f, 0.135f, 0.145f);
    private static readonly Color Parkerized = new(0.2f, 0.2f, 0.19f);

    /// <summary>Rifle index 0 to 4, in the rig's order.</summary>
    public static readonly RifleDesign[] All =
    [
        new("M40A3", RifleStock.Sporter, new Color(0.4f, 0.4f, 0.26f), Parkerized, 0.58f, 0.0135f, RifleMuzzle.Crown, 0.34f, 0.026f, RifleMagazine.Floorplate, Bipod: false),
        new("M24", RifleStock.Tactical, new Color(0.16f, 0.19f, 0.14f), Blued, 0.62f, 0.0125f, RifleMuzzle.Crown, 0.36f, 0.028f, RifleMagazine.Floorplate, Bipod: true),
        new("SVD", RifleStock.Skeleton, new Color(0.56f, 0.27f, 0.09f), Blued, 0.6f, 0.0105f, RifleMuzzle.FlashHider, 0.22f, 0.021f, RifleMagazine.Curved, Bipod: false),
        new("AWP", RifleStock.Thumbhole, new Color(0.24f, 0.33f, 0.19f), Blued, 0.66f, 0.0145f, RifleMuzzle.Brake, 0.4f, 0.034f, RifleMagazine.Box, Bipod: false),
        new("KSVK", RifleStock.Bullpup, new Color(0.11f, 0.11f, 0.12f), Parkerized, 0.78f, 0.019f, RifleMuzzle.HeavyBrake, 0.38f, 0.036f, RifleMagazine.Heavy, Bipod: true),
    ];
}
