using System.Reflection;

namespace Longshot.Game;

/// <summary>The game's version as the build stamped it (set once, in Directory.Build.props).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>How the game names itself with its version: the log's first line and --version.</summary>
    public static string Banner => $"Longshot {Text}";
}
