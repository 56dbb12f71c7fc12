namespace Longshot.Game.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}
