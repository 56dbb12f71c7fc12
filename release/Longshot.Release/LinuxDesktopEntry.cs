/*
 * Adds the files that let a Linux desktop show the game in its menu. Write puts the entry, the
 * install script and one PNG per size into the release folder, and the script later copies them
 * into the user's data folder. The names have to agree across the parts: the script looks for
 * longshot.desktop and the icons/hicolor tree that Write creates, and the entry's Icon value
 * matches longshot.png.
 */
namespace Longshot.Release;

/// <summary>
/// What a Linux build carries beside the program: a desktop entry, the icon theme's PNG files and a script that
/// adds both to the user's application menu (a desktop entry needs the program's full path, known only once unpacked).
/// </summary>
internal static class LinuxDesktopEntry
{
    public const string EntryFile = "longshot.desktop";
    public const string InstallScript = "install-desktop-entry.sh";

    public static string Entry(string version) => $"""
        [Desktop Entry]
        Type=Application
        Name=Longshot
        GenericName=Sniper game
        Comment=A first-person sniper game in the city (version {version})
        Exec=Longshot
        Icon=longshot
        Terminal=false
        Categories=Game;ActionGame;
        StartupWMClass=Longshot

        """;

    /// <summary>
    /// The size folder's name, such as 48x48, is read from two levels above each PNG. Unpacked in
    /// /opt/game, sed turns the Exec line into Exec="/opt/game/Longshot" and adds Path=/opt/game
    /// below it.
    /// </summary>
    public const string Installer = """
        #!/bin/sh
        # Adds Longshot to this user's application menu, starting the program in this folder.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for icon in "$here"/icons/hicolor/*/apps/longshot.png; do
            size=$(basename "$(dirname "$(dirname "$icon")")")
            mkdir -p "$data/icons/hicolor/$size/apps"
            cp "$icon" "$data/icons/hicolor/$size/apps/longshot.png"
        done
        mkdir -p "$data/applications"
        sed -e "s|^Exec=.*|Exec=\"$here/Longshot\"\nPath=$here|" "$here/longshot.desktop" > "$data/applications/longshot.desktop"
        echo "Longshot is in the application menu: $data/applications/longshot.desktop"

        """;

    /// <summary>
    /// The folder must exist already, as the first file is written straight into it.
    /// </summary>
    public static void Write(string folder, string version, IconSet icons)
    {
        File.WriteAllText(Path.Combine(folder, EntryFile), Entry(version));
        string installer = Path.Combine(folder, InstallScript);
        File.WriteAllText(installer, Installer);
        // A newly written text file has no execute bits, so they are added to its current mode.
        // The mode calls throw on Windows, hence the check.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(installer, File.GetUnixFileMode(installer) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        foreach (int size in IconSet.LinuxSizes)
        {
            string apps = Path.Combine(folder, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, "longshot.png"), icons.Png(size));
        }
    }
}
