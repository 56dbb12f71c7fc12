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

    public static string ReadText(string path, int maxBytes = DefaultMaxBytes) =>
        System.Text.Encoding.UTF8.GetString(Read(path, maxBytes));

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
