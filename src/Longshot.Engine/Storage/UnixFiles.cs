using System.Runtime.InteropServices;

namespace Longshot.Engine;

/// <summary>
/// The two file-system calls .NET does not offer on Unix: opening without blocking (a FIFO would hang a
/// plain open until some writer appears) and flushing a folder, so a rename survives a power loss.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;

    private const int WriteOnly = 1;

    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;
    private static int NoFollow => OperatingSystem.IsLinux() ? 0x20000 : 0x100;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    /// <summary>A read-only descriptor that never waits for a writer; negative with the error in <paramref name="error"/>.</summary>
    public static int OpenForReading(string path, out string error)
    {
        int descriptor = open(path, ReadOnly | NonBlocking);
        error = descriptor < 0 ? Marshal.GetLastPInvokeErrorMessage() : "";
        return descriptor;
    }

    /// <summary>
    /// A descriptor that appends to an existing file: never waits for a reader (a FIFO without one fails at once)
    /// and never follows a link in the last place of the path. Negative with the error in <paramref name="error"/>.
    /// </summary>
    public static int OpenForAppending(string path, out string error)
    {
        int descriptor = open(path, WriteOnly | Append | NonBlocking | NoFollow | CloseOnExec);
        error = descriptor < 0 ? Marshal.GetLastPInvokeErrorMessage() : "";
        return descriptor;
    }

    /// <summary>Flushes the folder's entries to disk; a folder that cannot be opened or flushed is left as it is.</summary>
    public static void FlushFolder(string folder)
    {
        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0) return;
        fsync(descriptor);
        close(descriptor);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
