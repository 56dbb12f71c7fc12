using Microsoft.Win32.SafeHandles;

namespace Longshot.Engine;

/// <summary>
/// Reads a file a player or a tool may have put in place of ours: only a regular file is read, and only up
/// to a size limit, so a FIFO, a device such as /dev/zero or a huge file is refused at once with an
/// <see cref="IOException"/> that says why, instead of hanging or filling the memory.
/// </summary>
public static class PlayerFile
{
    /// <summary>Larger than any file the game writes in its data folder.</summary>
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    public static byte[] Read(string path, int maxBytes = DefaultMaxBytes)
    {
        using var stream = Open(path);
        if (!stream.CanSeek) throw new IOException("it is not a regular file");
        var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + read > maxBytes) throw new IOException($"it is larger than {maxBytes} bytes");
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>The file as text; a UTF-8 byte-order mark (which common editors write) is not part of it.</summary>
    public static string ReadText(string path, int maxBytes = DefaultMaxBytes) =>
        System.Text.Encoding.UTF8.GetString(WithoutByteOrderMark(Read(path, maxBytes)).Span);

    /// <summary>A JSON file's bytes without a leading UTF-8 byte-order mark, which the JSON reader would refuse.</summary>
    public static ReadOnlyMemory<byte> ReadJson(string path, int maxBytes = DefaultMaxBytes) => WithoutByteOrderMark(Read(path, maxBytes));

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    /// <summary>
    /// Opens a file to append to, made if missing: only a regular file in the folder itself, so a FIFO is refused
    /// at once instead of hanging the game and a planted link is never followed out of the folder.
    /// </summary>
    public static FileStream OpenForAppending(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (new FileInfo(path).LinkTarget != null) throw new IOException("it is a link, which is not followed");
        // Made exclusively, which never follows a link either; one already there is opened as it is.
        try { new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read).Dispose(); }
        catch (IOException) when (Path.Exists(path)) { }
        int descriptor = UnixFiles.OpenForAppending(path, out string error);
        if (descriptor < 0) throw new IOException(error);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var stream = new FileStream(handle, FileAccess.Write, 1);
            if (!stream.CanSeek) throw new IOException("it is not a regular file");
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static FileStream Open(string path)
    {
        if (OperatingSystem.IsWindows()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        int descriptor = UnixFiles.OpenForReading(path, out string error);
        if (descriptor < 0)
        {
            if (!File.Exists(path)) throw new FileNotFoundException($"there is no file '{path}'", path);
            throw new IOException(error);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            return new FileStream(handle, FileAccess.Read, 1);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }
}
