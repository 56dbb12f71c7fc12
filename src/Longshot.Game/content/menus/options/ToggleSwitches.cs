namespace Longshot.Game;

/// <summary>The on and off pictures of the options toggles: a pill switch with its knob right (green) or left (grey).</summary>
internal static class ToggleSwitches
{
    private static readonly Lazy<TextureData> _on = new(() => Draw("toggle_on", on: true));
    private static readonly Lazy<TextureData> _off = new(() => Draw("toggle_off", on: false));

    public static TextureData On => _on.Value;
    public static TextureData Off => _off.Value;

    private static TextureData Draw(string name, bool on)
    {
        var c = new PixelCanvas(128, 64, Color.Clear);
        c.FillRoundedRect(2, 6, 126, 58, 26, on ? new Color(0.18f, 0.66f, 0.32f) : new Color(0.30f, 0.32f, 0.36f));
        c.StrokeRoundedRect(2, 6, 126, 58, 26, 2, new Color(1f, 1f, 1f, 0.25f));
        c.FillCircle(on ? 96 : 32, 32, 22, new Color(0.97f, 0.97f, 0.95f));
        return c.ToTexture(name, repeat: false);
    }
}
