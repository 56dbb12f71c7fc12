namespace Longshot.Release;

public enum TargetSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>One platform a release is built for: its runtime identifier, and how its folder is laid out and packed.</summary>
public sealed record ReleaseTarget(string RuntimeIdentifier, TargetSystem System)
{
    public static readonly IReadOnlyList<ReleaseTarget> All =
    [
        new("linux-x64", TargetSystem.Linux),
        new("win-x64", TargetSystem.Windows),
        new("osx-x64", TargetSystem.MacOS),
        new("osx-arm64", TargetSystem.MacOS),
    ];

    public static ReleaseTarget? Named(string runtimeIdentifier) => All.FirstOrDefault(t => t.RuntimeIdentifier == runtimeIdentifier);

    /// <summary>The release's folder name, which is also the top folder inside its archive.</summary>
    public string FolderName(string version) => $"Longshot-{version}-{RuntimeIdentifier}";

    public string ArchiveName(string version) => FolderName(version) + (System == TargetSystem.Windows ? ".zip" : ".tar.gz");
}
