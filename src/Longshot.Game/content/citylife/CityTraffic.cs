namespace Longshot.Game;

/// <summary>How the contract's traffic is laid out: lane corners rounded so cars keep to their lane.</summary>
public static class CityTraffic
{
    /// <summary>Radius of a rounded lane corner: at town speeds a car turns it well inside its grip.</summary>
    public const float CornerRadius = 8f;

    /// <summary>About this far between the nodes of a rounded corner.</summary>
    public const float CornerSpacing = 3f;
}
