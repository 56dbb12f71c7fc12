/*
 * Drives a whole release run from the command line. Run finds the repository, reads the options,
 * writes the shared Windows icon, then takes each target through publish, platform extras and
 * packing, in that order. One IconSet serves all targets, so each icon size is drawn once. The
 * first failed publish ends the run with code 1; archives packed before it stay on disk, but the
 * summary is not printed.
 */
using Longshot.Game;

namespace Longshot.Release;

/// <summary>
/// Builds the releases: for each target, a self-contained publish of the desktop program laid out the way its
/// platform expects (desktop entry and icons, app bundle, icon in the executable), then packed into one archive.
/// </summary>
public static class ReleaseProgram
{
    public const string Usage = """
        Usage: dotnet run --project release/Longshot.Release -- [--out DIR] [TARGET ...]
          TARGET      linux-x64, win-x64, osx-x64, osx-arm64 (default: all four)
          --out DIR   where the release folders and archives go (default: artifacts/release)
        """;

    public static int Run(string[] args)
    {
        string? repository = FindRepository();
        if (repository == null) return Fail("run this from inside the Longshot repository (no Longshot.sln above the current folder)");
        // The default lies under the repository root, while a relative --out is resolved against
        // the current folder.
        string output = Path.Combine(repository, "artifacts", "release");
        var targets = new List<ReleaseTarget>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--help" or "-h")
            {
                Console.WriteLine(Usage);
                return 0;
            }
            if (args[i] == "--out")
            {
                if (i + 1 >= args.Length) return Fail("--out needs a folder");
                // The increment consumes the folder, so the loop does not read it as a target.
                output = Path.GetFullPath(args[++i]);
                continue;
            }
            // Names must match exactly, including case: "Linux-x64" is refused.
            var target = ReleaseTarget.Named(args[i]);
            if (target == null) return Fail($"unknown target '{args[i]}' (known: {string.Join(", ", ReleaseTarget.All.Select(t => t.RuntimeIdentifier))})");
            // A target named twice is built once.
            if (!targets.Contains(target)) targets.Add(target);
        }
        if (targets.Count == 0) targets.AddRange(ReleaseTarget.All);

        string version = GameVersion.Text;
        var icons = new IconSet();
        Directory.CreateDirectory(output);
        string iconFile = Path.Combine(output, "longshot.ico");
        // Written before the loop because each publish is given this path.
        File.WriteAllBytes(iconFile, icons.Ico());

        var built = new List<(ReleaseTarget target, string folder, string archive)>();
        foreach (var target in targets)
        {
            string folder = Path.Combine(output, target.FolderName(version));
            // Files left from an earlier run would otherwise end up in the new archive.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            // On macOS the program goes inside the bundle, while folder remains the release root
            // that is packed.
            string programFolder = target.System == TargetSystem.MacOS ? MacBundle.ProgramFolder(folder) : folder;
            Console.WriteLine($"release: publishing {target.RuntimeIdentifier} into {folder}");
            int code = Publisher.Publish(repository, target, programFolder, iconFile);
            if (code != 0) return Fail($"publishing {target.RuntimeIdentifier} failed (dotnet publish exit code {code})");
            // The extras come after the publish, which has created the folder, and before Pack, so
            // that the archive includes them.
            if (target.System == TargetSystem.Linux) LinuxDesktopEntry.Write(folder, version, icons);
            if (target.System == TargetSystem.MacOS) MacBundle.Write(folder, version, icons);
            string archive = Path.Combine(output, target.ArchiveName(version));
            ReleaseArchive.Pack(folder, archive, target.System);
            built.Add((target, folder, archive));
        }

        Console.WriteLine($"release: Longshot {version}");
        foreach (var (target, folder, archive) in built)
            Console.WriteLine($"  {target.RuntimeIdentifier,-10} folder {Megabytes(FolderSize(folder)),6:0.0} MB   {Path.GetFileName(archive)} {Megabytes(new FileInfo(archive).Length),6:0.0} MB");
        return 0;
    }

    /// <summary>
    /// Walks up from the current folder to the nearest one holding Longshot.sln, and gives null
    /// once the file system root has been passed.
    /// </summary>
    private static string? FindRepository()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Longshot.sln"))) return folder.FullName;
        return null;
    }

    private static long FolderSize(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);

    /// <summary>
    /// Counts 1,048,576 bytes to the megabyte: 1,572,864 bytes give 1.5.
    /// </summary>
    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>
    /// Returns the exit code 1, so callers can report and leave in one statement.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine($"release: {message}");
        return 1;
    }
}
