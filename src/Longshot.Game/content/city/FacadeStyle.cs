using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// One look of an upper-floor wall: its picture, which repeats every <see cref="TileWidth"/> by
/// <see cref="TileHeight"/> metres, and where the windows sit in each bay (so lit panes can be laid over them).
/// </summary>
public sealed class FacadeStyle
{
    public FacadeStyle(string name, TextureData texture, float tileWidth, float tileHeight, int baysAcross, int floorsDown, Vector4 windowInBay)
    {
        Name = name;
        Texture = texture;
        TileWidth = tileWidth;
        TileHeight = tileHeight;
        BaysAcross = baysAcross;
        FloorsDown = floorsDown;
        WindowInBay = windowInBay;
    }

    public string Name { get; }
    public TextureData Texture { get; }
    public float TileWidth { get; }
    public float TileHeight { get; }
    public int BaysAcross { get; }
    public int FloorsDown { get; }

    public float BayWidth => TileWidth / BaysAcross;
    public float FloorHeight => TileHeight / FloorsDown;

    /// <summary>The window pane inside one bay as fractions (left, top, right, bottom), top measured down from the floor's top.</summary>
    public Vector4 WindowInBay { get; }
}
