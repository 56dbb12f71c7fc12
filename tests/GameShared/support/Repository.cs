namespace Longshot.Game.Tests;

/// <summary>Files of the checkout the tests read as they stand (build props, shared scripts).</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string File(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (System.IO.File.Exists(Path.Combine(folder.FullName, "Longshot.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("the repository root (Longshot.sln) is not above the test folder");
    }
}
