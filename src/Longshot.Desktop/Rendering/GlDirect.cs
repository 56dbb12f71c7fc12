using System.Runtime.InteropServices;
using Raylib_cs;

namespace Longshot.Desktop;

/// <summary>
/// The two OpenGL calls the library does not wrap: clearing depth alone (overlay cameras keep the colour of the
/// cameras before them) and waiting for the card to finish (the bench). Taken from the library's own loader when it
/// exports it, else from the system's OpenGL library; without either, overlays draw without a depth clear.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint DepthBufferBit = 0x00000100;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<void> _finish;
    private static bool _resolved;

    public static void ClearDepth()
    {
        Resolve();
        if (_clear != null) _clear(DepthBufferBit);
    }

    public static void Finish()
    {
        Resolve();
        if (_finish != null) _finish();
    }

    private static void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        if (NativeLibrary.TryLoad(Rlgl.NativeLibName, typeof(Rlgl).Assembly, null, out var raylib))
        {
            // glad keeps each entry point in an exported pointer variable.
            if (NativeLibrary.TryGetExport(raylib, "glad_glClear", out var clear)) _clear = *(delegate* unmanaged<uint, void>*)clear;
            if (NativeLibrary.TryGetExport(raylib, "glad_glFinish", out var finish)) _finish = *(delegate* unmanaged<void>*)finish;
        }
        if (_clear != null && _finish != null) return;
        string system = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(system, out var gl)) return;
        if (_clear == null && NativeLibrary.TryGetExport(gl, "glClear", out var c)) _clear = (delegate* unmanaged<uint, void>)c;
        if (_finish == null && NativeLibrary.TryGetExport(gl, "glFinish", out var f)) _finish = (delegate* unmanaged<void>)f;
    }
}
