namespace Longshot.Game;

/// <summary>
/// A picture whose name, size and edges are known at once and whose pixels are painted when first read: a run that
/// never shows it (one without a window) never paints it, nor holds the painting canvas, several times its size.
/// </summary>
public static class LazyPicture
{
    public static TextureData Of(string name, int width, int height, Func<TextureData> paint, bool repeat = true) =>
        new(name, width, height, () => paint().Pixels) { Repeat = repeat };
}
