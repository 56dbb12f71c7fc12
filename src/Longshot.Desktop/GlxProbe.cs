using System.Runtime.InteropServices;

namespace Longshot.Desktop;

/// <summary>
/// Asks the X server's OpenGL layer, in this process, for the context the game's window will need (OpenGL 3.3 core):
/// a question that costs a few milliseconds where starting a copy of the program to open a test window costs a
/// tenth of a second or more. Every call's answer is checked and X errors are caught rather than left to end the
/// process, so a driver that refuses gives an answer, not a crash; where the question cannot be asked here (not
/// Linux, no X display, no OpenGL library, an old GLX) the answer is <see cref="Verdict.Unknown"/>.
/// </summary>
internal static unsafe class GlxProbe
{
    public enum Verdict { Ready, NoContext, Unknown }

    private const int GlxRgbaBit = 1, GlxPbufferBit = 4;
    private const int GlxRenderType = 0x8011, GlxDrawableType = 0x8010, GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040;
    private const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126, GlxCoreProfileBit = 1;
    private const uint GlVersion = 0x1F02;

    /// <summary>X errors seen since the probe began; the probe's own handler counts them instead of exiting.</summary>
    private static int _errors;

    private static readonly Lock Gate = new();

    public static Verdict Check()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Verdict.Unknown;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return Verdict.Unknown;
        // The OpenGL library stays loaded: the window's own layer loads the same one moments later, and a driver
        // unloaded mid-process is a crash some drivers are known for.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) { NativeLibrary.Free(x11); return Verdict.Unknown; }
        try
        {
            lock (Gate) return Ask(new Calls(x11, gl));
        }
        catch (EntryPointNotFoundException) { return Verdict.Unknown; }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>The first number pair of an OpenGL version text ("3.3 (Core Profile) Mesa 24.0"), or null.</summary>
    public static (int Major, int Minor)? ParseVersion(string? text)
    {
        if (text == null) return null;
        int dot = text.IndexOf('.');
        if (dot <= 0) return null;
        int end = dot + 1;
        while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
        return int.TryParse(text.AsSpan(0, dot), System.Globalization.NumberStyles.None, null, out int major)
            && int.TryParse(text.AsSpan(dot + 1, end - dot - 1), System.Globalization.NumberStyles.None, null, out int minor)
            ? (major, minor) : null;
    }

    public static bool IsEnough((int Major, int Minor)? version) => version is { } v && (v.Major > 3 || (v.Major == 3 && v.Minor >= 3));

    private static Verdict Ask(Calls c)
    {
        nint display = c.OpenDisplay(null);
        if (display == 0) return Verdict.Unknown;
        _errors = 0;
        var previous = c.SetErrorHandler(&CountError);
        try
        {
            int errorBase, eventBase, major, minor;
            if (c.QueryExtension(display, &errorBase, &eventBase) == 0) return Verdict.Unknown;
            if (c.QueryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3)) return Verdict.Unknown;
            int screen = c.DefaultScreen(display);
            string extensions = Marshal.PtrToStringUTF8(c.QueryExtensionsString(display, screen)) ?? "";
            if (!HasWord(extensions, "GLX_ARB_create_context") || !HasWord(extensions, "GLX_ARB_create_context_profile")) return Verdict.Unknown;
            nint create;
            fixed (byte* name = "glXCreateContextAttribsARB"u8) create = c.GetProcAddress(name);
            if (create == 0) return Verdict.Unknown;
            return TryContext(c, display, screen, (delegate* unmanaged<nint, nint, nint, int, int*, nint>)create);
        }
        finally
        {
            c.Sync(display, 0);
            c.SetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
            c.CloseDisplay(display);
        }
    }

    private static Verdict TryContext(Calls c, nint display, int screen, delegate* unmanaged<nint, nint, nint, int, int*, nint> create)
    {
        int* wanted = stackalloc int[] { GlxDrawableType, GlxPbufferBit, GlxRenderType, GlxRgbaBit, 0 };
        int count = 0;
        nint* configs = c.ChooseFbConfig(display, screen, wanted, &count);
        if (configs == null || count <= 0) return Verdict.Unknown;
        try
        {
            nint config = configs[0];
            int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
            nint surface = c.CreatePbuffer(display, config, size);
            c.Sync(display, 0);
            if (surface == 0 || _errors > 0) return Verdict.Unknown;
            try
            {
                int* asked = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfileMask, GlxCoreProfileBit, 0 };
                nint context = create(display, config, 0, 1, asked);
                c.Sync(display, 0);
                // The server said no to a 3.3 core context: the one answer that means the window cannot open.
                if (context == 0 || _errors > 0)
                {
                    if (context != 0) c.DestroyContext(display, context);
                    return Verdict.NoContext;
                }
                try
                {
                    if (c.MakeCurrent(display, surface, surface, context) == 0) return Verdict.Unknown;
                    var version = ParseVersion(Marshal.PtrToStringUTF8(c.GetString(GlVersion)));
                    c.MakeCurrent(display, 0, 0, 0);
                    return version == null ? Verdict.Unknown : IsEnough(version) ? Verdict.Ready : Verdict.NoContext;
                }
                finally
                {
                    c.DestroyContext(display, context);
                }
            }
            finally
            {
                c.DestroyPbuffer(display, surface);
            }
        }
        finally
        {
            c.Free(configs);
        }
    }

    private static bool HasWord(string list, string word) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(word);

    [UnmanagedCallersOnly]
    private static int CountError(nint display, nint error)
    {
        Interlocked.Increment(ref _errors);
        return 0;
    }

    /// <summary>The X and GLX entry points the probe uses, looked up by name (a missing one ends the probe as unknown).</summary>
    private readonly struct Calls(nint x11, nint gl)
    {
        public readonly delegate* unmanaged<byte*, nint> OpenDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        public readonly delegate* unmanaged<nint, int> CloseDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        public readonly delegate* unmanaged<nint, int> DefaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        public readonly delegate* unmanaged<nint, int, int> Sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        public readonly delegate* unmanaged<void*, int> Free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        public readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint> SetErrorHandler =
            (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        public readonly delegate* unmanaged<nint, int*, int*, int> QueryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        public readonly delegate* unmanaged<nint, int*, int*, int> QueryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryVersion");
        public readonly delegate* unmanaged<nint, int, nint> QueryExtensionsString = (delegate* unmanaged<nint, int, nint>)NativeLibrary.GetExport(gl, "glXQueryExtensionsString");
        public readonly delegate* unmanaged<byte*, nint> GetProcAddress = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        public readonly delegate* unmanaged<nint, int, int*, int*, nint*> ChooseFbConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        public readonly delegate* unmanaged<nint, nint, int*, nint> CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nint>)NativeLibrary.GetExport(gl, "glXCreatePbuffer");
        public readonly delegate* unmanaged<nint, nint, void> DestroyPbuffer = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyPbuffer");
        public readonly delegate* unmanaged<nint, nint, nint, nint, int> MakeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)NativeLibrary.GetExport(gl, "glXMakeContextCurrent");
        public readonly delegate* unmanaged<nint, nint, void> DestroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        public readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)NativeLibrary.GetExport(gl, "glGetString");
    }
}
