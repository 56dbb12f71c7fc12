/*
 * Reads the current frame back from the screen, encodes it as PNG in memory and writes it from
 * managed code, so that file errors come back as a message instead of an exception.
 */
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>Saves the frame just drawn (before it is shown) as a PNG file.</summary>
internal static unsafe class Screenshot
{
    /// <summary>Null when saved, else a one-line reason.</summary>
    public static string? Save(string path)
    {
        // Draws still waiting in the batch must reach the framebuffer first, or they would be
        // missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] png;
        try
        {
            int size = 0;
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = Raylib.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0) return $"cannot encode the screenshot {path}";
            // Copied to a managed array because the native buffer is freed next.
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        finally
        {
            // Runs on the early return above too.
            Raylib.UnloadImage(image);
        }
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot '{path}': {e.Message}";
        }
    }
}
