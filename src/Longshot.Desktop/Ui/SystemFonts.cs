namespace Longshot.Desktop;

/// <summary>
/// Finds a sans-serif face the system has, in each platform's own way: fontconfig and then well-known files on
/// Linux, the fonts folder on Windows, the system's font folders on macOS. Null when none is usable, so the
/// library's built-in font is the last resort.
/// </summary>
internal static class SystemFonts
{
    public static string? Find(bool bold) => Find(Sources(Engine.HostPlatforms.Current, bold, WindowsFontsFolder()), SystemFontProbe.Instance);

    /// <summary>The places to look, best first.</summary>
    public static IReadOnlyList<FontSource> Sources(Engine.HostPlatform platform, bool bold, string windowsFonts) => platform switch
    {
        Engine.HostPlatform.Windows => bold
            ? Files(Path.Combine(windowsFonts, "segoeuib.ttf"), Path.Combine(windowsFonts, "arialbd.ttf"), Path.Combine(windowsFonts, "tahomabd.ttf"))
            : Files(Path.Combine(windowsFonts, "segoeui.ttf"), Path.Combine(windowsFonts, "arial.ttf"), Path.Combine(windowsFonts, "tahoma.ttf")),
        Engine.HostPlatform.MacOS => bold
            ? Files("/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf")
            : Files("/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf"),
        _ => bold
            ? [FontSource.Fontconfig("sans-serif:bold"), .. Files("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf")]
            : [FontSource.Fontconfig("sans-serif"), .. Files("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf")],
    };

    /// <summary>The first source that gives a TrueType or OpenType file (the only kinds the library loads).</summary>
    public static string? Find(IEnumerable<FontSource> sources, IFontProbe probe)
    {
        foreach (var source in sources)
        {
            string? path = source.Pattern != null ? probe.Match(source.Pattern) : source.File;
            if (path != null && IsLoadable(path) && probe.Exists(path)) return path;
        }
        return null;
    }

    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static FontSource[] Files(params string[] paths) => Array.ConvertAll(paths, FontSource.FromFile);

    private static string WindowsFontsFolder()
    {
        string folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (folder.Length > 0) return folder;
        return Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
    }
}
