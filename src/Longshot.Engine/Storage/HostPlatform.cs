namespace Longshot.Engine;

/// <summary>The desktop systems the game ships for; what differs between them is where files live.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}

public static class HostPlatforms
{
    /// <summary>The system this process runs on; anything that is neither Windows nor macOS is treated as Linux.</summary>
    public static HostPlatform Current =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;
}
