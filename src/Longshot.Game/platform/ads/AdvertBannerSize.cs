namespace Longshot.Game;

/// <summary>A banner's size in density-independent points.</summary>
public readonly record struct AdvertBannerSize(int Width, int Height)
{
    /// <summary>The SDK's standard phone banner.</summary>
    public static readonly AdvertBannerSize Standard = new(320, 50);
}
