/*
 * Names the window edge to which a banner strip is anchored.
 */
namespace Longshot.Game;

public enum BannerPosition
{
    Top,
    Bottom,
}
