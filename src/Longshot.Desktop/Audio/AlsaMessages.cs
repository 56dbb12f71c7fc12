using System.Runtime.InteropServices;

namespace Longshot.Desktop;

/// <summary>
/// On Linux the sound library's ALSA back end prints a screenful of errors when the machine has no sound card.
/// The program says so itself in one line, so ALSA's own messages are silenced while the device is opened.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA passes printf-style extra arguments after these; a handler that does not read them may ignore them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
