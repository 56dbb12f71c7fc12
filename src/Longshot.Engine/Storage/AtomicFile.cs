using System.Text.RegularExpressions;

namespace Longshot.Engine;

/// <summary>
/// Replaces a file whole: write a temporary file beside it, flush it to disk, rename it over the old one,
/// flush the folder. A crash, a power loss or a full disk leaves either the old or the new file, never a
/// truncated one. The temporary file has a fresh name and is created exclusively, so a link planted
/// beside the file is never followed.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>A temporary file younger than this may belong to a write still under way in another copy of the program.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            // Whoever reads the message knows the file they asked for, not our temporary name for it.
            string message = e.Message.Replace(temporary, full, StringComparison.Ordinal);
            if (e is UnauthorizedAccessException) throw new UnauthorizedAccessException(message, e);
            throw new IOException(message, e);
        }
        if (!OperatingSystem.IsWindows()) UnixFiles.FlushFolder(folder);
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Deletes the temporary files a write in <paramref name="folder"/> left behind when the program was killed
    /// mid-write: only names this class makes, only regular files, only ones older than <see cref="StaleAfter"/>.
    /// Returns the names removed; a file that cannot be removed is left for a later start.
    /// </summary>
    public static IReadOnlyList<string> RemoveStaleTemporaries(string folder, DateTime utcNow)
    {
        var removed = new List<string>();
        if (!Directory.Exists(folder)) return removed;
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                string name = Path.GetFileName(path);
                if (!TemporaryName().IsMatch(name)) continue;
                try
                {
                    var info = new FileInfo(path);
                    if (info.LinkTarget != null || utcNow - info.LastWriteTimeUtc < StaleAfter) continue;
                    info.Delete();
                    removed.Add(name);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();
}
