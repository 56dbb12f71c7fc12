namespace Longshot.Engine;

/// <summary>
/// Replaces a file whole: write a temporary file beside it, flush it to disk, rename it over the old one,
/// flush the folder. A crash, a power loss or a full disk leaves either the old or the new file, never a
/// truncated one. The temporary file has a fresh name and is created exclusively, so a link planted
/// beside the file is never followed.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        if (!OperatingSystem.IsWindows()) UnixFiles.FlushFolder(folder);
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));
}
