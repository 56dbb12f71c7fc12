/*
 * Turns a published macOS program into an application bundle. The caller publishes into
 * ProgramFolder first, then Write adds Info.plist and the icon beside it under Contents. The plist
 * ties the pieces together: it names the Longshot executable in Contents/MacOS and the icon file
 * in Contents/Resources.
 */
using System.Security;

namespace Longshot.Release;

/// <summary>The macOS application bundle: Longshot.app with the program in Contents/MacOS and its icon in Contents/Resources.</summary>
internal static class MacBundle
{
    public const string Name = "Longshot.app";
    /// <summary>
    /// Used both for the file Write creates and for CFBundleIconFile in the plist, so the two stay
    /// the same.
    /// </summary>
    public const string IconFile = "Longshot.icns";

    /// <summary>Where the published program goes inside a release folder.</summary>
    public static string ProgramFolder(string releaseFolder) => Path.Combine(releaseFolder, Name, "Contents", "MacOS");

    /// <summary>
    /// The same version text fills both the short version and the bundle version.
    /// </summary>
    public static string InfoPlist(string version)
    {
        // Escaped because the version goes into XML: a version "1&2" is written as "1&amp;2",
        // where a bare ampersand would make the plist unreadable.
        string v = SecurityElement.Escape(version);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
                <key>CFBundleName</key><string>Longshot</string>
                <key>CFBundleDisplayName</key><string>Longshot</string>
                <key>CFBundleIdentifier</key><string>net.longshot.Longshot</string>
                <key>CFBundleExecutable</key><string>Longshot</string>
                <key>CFBundleIconFile</key><string>{IconFile}</string>
                <key>CFBundlePackageType</key><string>APPL</string>
                <key>CFBundleShortVersionString</key><string>{v}</string>
                <key>CFBundleVersion</key><string>{v}</string>
                <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
                <key>LSApplicationCategoryType</key><string>public.app-category.action-games</string>
                <key>LSMinimumSystemVersion</key><string>13.0</string>
                <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
    }

    public static void Write(string releaseFolder, string version, IconSet icons)
    {
        string contents = Path.Combine(releaseFolder, Name, "Contents");
        string resources = Path.Combine(contents, "Resources");
        // This creates Contents as well when it is missing, which the plist written next depends
        // on.
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(version));
        File.WriteAllBytes(Path.Combine(resources, IconFile), icons.Icns());
    }
}
