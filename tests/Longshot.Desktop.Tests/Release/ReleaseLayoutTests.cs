/*
 * Builds release pieces in a temporary folder and checks what ends up on disk, without publishing
 * the program. One test writes the Linux desktop entry, runs its install script as a real child
 * process and reads the installed files. Another writes the Mac bundle and parses its property
 * list. The packing theory makes a tiny release tree, packs it for the target's system and reads
 * the archive back through Entries, so names and modes are compared as stored.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Longshot.Release;

namespace Longshot.Desktop.Tests;

/// <summary>What each platform's release folder carries beside the published program, and how it is packed.</summary>
public sealed class ReleaseLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test and theory case and disposes it
    /// afterwards, so this field is not shared between cases.
    /// </summary>
    private readonly TempFolder _temp = new("release");

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [PlatformFact(TestPlatforms.Linux, "the installer is a Linux shell script")]
    public void The_linux_installer_adds_the_entry_and_icons_to_the_users_menu_pointing_at_the_unpacked_program()
    {
        // The space in the folder name matters: the Exec line must quote the program's path, while
        // the Path line carries the same folder unquoted.
        string release = Path.Combine(_folder, "Longshot 1.2.3-linux-x64");
        Directory.CreateDirectory(release);
        LinuxDesktopEntry.Write(release, "1.2.3", new IconSet());
        string data = Path.Combine(_folder, "home-data");

        // Redirecting the streams and changing the child's environment both require
        // UseShellExecute to be false.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(release, LinuxDesktopEntry.InstallScript));
        // Sends the installed entry and icons into the temporary folder instead of the data folder
        // of the user running the tests.
        start.Environment["XDG_DATA_HOME"] = data;
        using var run = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the error pipe would block and never
        // exit.
        string errors = run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.True(run.ExitCode == 0, errors);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "longshot.desktop"));
        Assert.Contains($"Exec=\"{release}/Longshot\"", entry);
        Assert.Contains($"Path={release}", entry);
        Assert.Contains("Icon=longshot", entry);
        Assert.Contains("Type=Application", entry);
        foreach (int size in IconSet.LinuxSizes)
            Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", "longshot.png")), $"{size} px icon");
    }

    [Fact]
    public void The_mac_bundle_names_its_program_icon_and_version_in_a_well_formed_info_plist()
    {
        MacBundle.Write(_folder, "1.2.3", new IconSet());

        string contents = Path.Combine(_folder, "Longshot.app", "Contents");
        // A property list pairs a key element with the value element after it. XDocument.Load
        // drops insignificant whitespace by default, so NextNode is that value; ToDictionary
        // throws if a key occurs twice.
        var keys = XDocument.Load(Path.Combine(contents, "Info.plist")).Descendants("key")
            .ToDictionary(k => k.Value, k => ((XElement)k.NextNode!).Value);
        Assert.Equal("Longshot", keys["CFBundleExecutable"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Equal("1.2.3", keys["CFBundleShortVersionString"]);
        Assert.True(File.Exists(Path.Combine(contents, "Resources", keys["CFBundleIconFile"])));
        Assert.Equal(Path.Combine(contents, "MacOS"), MacBundle.ProgramFolder(_folder));
    }

    [Theory]
    [InlineData("linux-x64", "Longshot-1.2.3-linux-x64.tar.gz")]
    [InlineData("win-x64", "Longshot-1.2.3-win-x64.zip")]
    [InlineData("osx-x64", "Longshot-1.2.3-osx-x64.tar.gz")]
    [InlineData("osx-arm64", "Longshot-1.2.3-osx-arm64.tar.gz")]
    public void Each_target_packs_into_one_archive_whose_top_folder_is_the_release(string runtime, string archiveName)
    {
        var target = ReleaseTarget.Named(runtime)!;
        string release = Path.Combine(_folder, target.FolderName("1.2.3"));
        Directory.CreateDirectory(Path.Combine(release, "content"));
        string program = Path.Combine(release, "Longshot");
        File.WriteAllText(program, "#!/bin/sh\n");
        File.WriteAllText(Path.Combine(release, "content", "settings.json"), "{}");
        // Octal 755 is rwxr-xr-x, the mode expected back from the tar below. SetUnixFileMode
        // throws on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, (UnixFileMode)Convert.ToInt32("755", 8));
        string archive = Path.Combine(_folder, target.ArchiveName("1.2.3"));

        ReleaseArchive.Pack(release, archive, target.System);

        Assert.Equal(archiveName, Path.GetFileName(archive));
        var entries = Entries(archive, target.System);
        string top = target.FolderName("1.2.3");
        Assert.Contains($"{top}/content/settings.json", entries.Keys);
        // Unpacked on Linux or a Mac, the program must still start: its execute bits travel in the tar.
        if (target.System != TargetSystem.Windows && !OperatingSystem.IsWindows())
            Assert.Equal((UnixFileMode)Convert.ToInt32("755", 8), entries[$"{top}/Longshot"]);
    }

    /// <summary>
    /// Maps entry names, with forward slashes and no trailing slash in a tar, to their modes. Zip
    /// entries get 0 as a filler, so only tar modes mean anything.
    /// </summary>
    private static Dictionary<string, UnixFileMode> Entries(string archive, TargetSystem system)
    {
        var entries = new Dictionary<string, UnixFileMode>();
        if (system == TargetSystem.Windows)
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries) entries[entry.FullName.Replace('\\', '/')] = 0;
            return entries;
        }
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is TarEntry entry) entries[entry.Name.TrimEnd('/')] = entry.Mode;
        return entries;
    }
}
