using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// The muzzle flash's picture: a hot white core fading through yellow to orange, with five uneven spikes,
/// transparent at the edges so the additive billboard shows no square.
/// </summary>
internal static class MuzzleFlashPicture
{
    private const int Size = 64;
    private static readonly Lazy<TextureData> _picture = new(Paint);

    public static TextureData Picture => _picture.Value;

    private static TextureData Paint()
    {
        var pixels = new uint[Size * Size];
        float[] spikes = [1f, 0.7f, 0.9f, 0.6f, 0.85f];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float angle = MathF.Atan2(dy, dx);
            float sector = (angle / MathF.Tau + 1f) * spikes.Length;
            int s = (int)sector % spikes.Length;
            float within = sector - MathF.Floor(sector);
            float spike = spikes[s] * MathF.Pow(MathF.Max(0f, 1f - MathF.Abs(within - 0.5f) * 2f), 3f);
            float reach = 0.35f + 0.62f * spike;
            float k = Math.Clamp(1f - r / reach, 0f, 1f);
            float core = Math.Clamp(1f - r / 0.22f, 0f, 1f);
            float a = MathF.Min(1f, k * k * 1.6f + core);
            var color = new Color(1f, 0.55f + 0.45f * MathF.Max(core, k * 0.6f), 0.15f + 0.85f * core, a);
            pixels[y * Size + x] = TextureData.Pack(color);
        }
        return new TextureData("muzzle_flash", Size, Size, pixels) { Repeat = false };
    }
}
