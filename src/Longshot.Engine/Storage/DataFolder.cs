namespace Longshot.Engine;

/// <summary>
/// Where the player's files live: an explicit folder, LONGSHOT_DATA_DIR, or the platform's user data folder. A folder
/// named explicitly may be relative to the current folder; the platform's is only used when it is absolute, as a
/// missing or relative HOME would put the player's files wherever the game happens to be started.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "LONGSHOT_DATA_DIR";

    public static string Resolve(string? explicitFolder) => Resolve(explicitFolder, HostPlatforms.Current);

    /// <summary>The folder; throws <see cref="InvalidOperationException"/> saying why when the platform's folder is not an absolute path.</summary>
    public static string Resolve(string? explicitFolder, HostPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        string folder = PlatformFolder(platform);
        if (!Path.IsPathFullyQualified(folder))
            throw new InvalidOperationException(platform == HostPlatform.Windows
                ? "the local application data folder is not known"
                : $"the home folder is not an absolute path (HOME is {Quoted("HOME")})");
        return folder;
    }

    private static string Quoted(string variable) =>
        Environment.GetEnvironmentVariable(variable) is string value ? $"'{value}'" : "not set";

    private static string PlatformFolder(HostPlatform platform)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (platform)
        {
            case HostPlatform.Windows:
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Longshot");
            case HostPlatform.MacOS:
                // XDG_DATA_HOME is a Linux habit; a Mac keeps an application's files here whatever the shell sets.
                return Path.Combine(home, "Library", "Application Support", "Longshot");
            default:
                string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "longshot");
                return Path.Combine(home, ".local", "share", "longshot");
        }
    }
}
