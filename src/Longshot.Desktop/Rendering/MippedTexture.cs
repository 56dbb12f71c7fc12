using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// A picture uploaded with its smaller copies made here, each pixel the average of four of the level above: a
/// software card makes them much more slowly (a few hundred ms for a scene's pictures), and the rows of a level
/// are shared out over the cores. Sampled trilinearly.
/// </summary>
internal static unsafe class MippedTexture
{
    /// <param name="pixels">The full-size picture, row 0 at the top, <paramref name="channels"/> bytes a pixel.</param>
    public static Texture2D Load(ReadOnlySpan<byte> pixels, int width, int height, int channels, PixelFormat format) =>
        Upload(Chain(pixels, width, height, channels, format));

    /// <summary>
    /// The picture and its smaller copies in one image of the library's memory: pure data, made on any thread;
    /// <see cref="Upload"/> takes it to the card and frees it.
    /// </summary>
    public static Image Chain(ReadOnlySpan<byte> pixels, int width, int height, int channels, PixelFormat format)
    {
        int levels = 1, total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }
        var data = (byte*)Raylib.MemAlloc((uint)(total * channels));
        pixels.CopyTo(new Span<byte>(data, width * height * channels));
        byte* level = data;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* next = level + w * h * channels;
            Halve(level, w, h, next, nw, nh, channels);
            level = next;
            w = nw;
            h = nh;
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = format };
    }

    /// <summary>Puts a chain from <see cref="Chain"/> on the card (the main thread's work) and frees the image.</summary>
    public static Texture2D Upload(Image chain)
    {
        var texture = Raylib.LoadTextureFromImage(chain);
        Raylib.UnloadImage(chain);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(byte* from, int w, int h, byte* to, int nw, int nh, int channels)
    {
        nint source = (nint)from, target = (nint)to;
        Parallel.For(0, nh, y =>
        {
            byte* above = (byte*)source;
            byte* row = (byte*)target + y * nw * channels;
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < channels; c++)
                {
                    int sum = above[(y0 * w + x0) * channels + c] + above[(y0 * w + x1) * channels + c]
                        + above[(y1 * w + x0) * channels + c] + above[(y1 * w + x1) * channels + c];
                    row[x * channels + c] = (byte)((sum + 2) >> 2);
                }
            }
        });
    }
}
