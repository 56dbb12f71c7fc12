namespace Longshot.Game;

/// <summary>A mission's crowd against the one its district brings for that mission: the same, about half, or half again.</summary>
public enum CrowdDensity
{
    District,
    Sparse,
    Busy,
}
