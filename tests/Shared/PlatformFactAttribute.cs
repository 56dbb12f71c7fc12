namespace Longshot.Testing;

/// <summary>The operating systems a test can run on.</summary>
[Flags]
public enum TestPlatforms
{
    Linux = 1,
    MacOS = 2,
    Windows = 4,
    Unix = Linux | MacOS,
}

/// <summary>
/// A test of what only some operating systems have (a named pipe, fontconfig, a Unix file mode): skipped elsewhere,
/// saying why, so a run shows what it did not check rather than passing a test that checked nothing.
/// </summary>
public sealed class PlatformFactAttribute : FactAttribute
{
    public PlatformFactAttribute(TestPlatforms platforms, string why)
    {
        Skip = PlatformSkip.Reason(platforms, why);
    }
}

/// <summary>A theory of what only some operating systems have; see <see cref="PlatformFactAttribute"/>.</summary>
public sealed class PlatformTheoryAttribute : TheoryAttribute
{
    public PlatformTheoryAttribute(TestPlatforms platforms, string why)
    {
        Skip = PlatformSkip.Reason(platforms, why);
    }
}

internal static class PlatformSkip
{
    public static TestPlatforms Current =>
        OperatingSystem.IsWindows() ? TestPlatforms.Windows : OperatingSystem.IsMacOS() ? TestPlatforms.MacOS : TestPlatforms.Linux;

    public static string? Reason(TestPlatforms platforms, string why) =>
        (platforms & Current) != 0 ? null : $"runs on {platforms} only: {why}";
}
