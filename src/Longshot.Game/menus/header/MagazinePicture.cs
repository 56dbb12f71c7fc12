namespace Longshot.Game;

/// <summary>
/// The energy bar's picture: ten rounds standing side by side, one per unit of energy. Drawn filled
/// left to right by the energy fraction, it shows exactly as many rounds as there is energy.
/// </summary>
public static class MagazinePicture
{
    public const int Rounds = 10;
    private const int Cell = 32;
    private const int Height = 48;

    private static readonly Lazy<TextureData> _picture = new(Draw);

    public static TextureData Picture => _picture.Value;

    private static TextureData Draw()
    {
        var canvas = new PixelCanvas(Rounds * Cell, Height, Color.Clear);
        var copper = new Color(0.80f, 0.45f, 0.25f);
        var brass = new Color(0.90f, 0.72f, 0.30f);
        var rim = new Color(0.66f, 0.50f, 0.20f);
        var shine = new Color(1f, 0.93f, 0.70f, 0.8f);
        for (int round = 0; round < Rounds; round++)
        {
            float x = round * Cell;
            canvas.FillRoundedRect(x + 10, 3, x + 22, 24, 6, copper);
            canvas.FillRoundedRect(x + 9, 19, x + 23, 43, 2, brass);
            canvas.FillRect(x + 8, 41, x + 24, 45, rim);
            canvas.FillRect(x + 11, 21, x + 13, 40, shine);
        }
        return canvas.ToTexture("magazine_rounds", repeat: false);
    }
}
