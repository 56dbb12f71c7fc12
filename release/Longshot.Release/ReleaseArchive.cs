using System.Formats.Tar;
using System.IO.Compression;

namespace Longshot.Release;

/// <summary>Packs a release folder: a zip for Windows, a gzipped tar elsewhere (it keeps the program's execute bits).</summary>
internal static class ReleaseArchive
{
    public static void Pack(string folder, string archive, TargetSystem system)
    {
        File.Delete(archive);
        if (system == TargetSystem.Windows)
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return;
        }
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }
}
