namespace Longshot.Engine.Tests;

[Collection(EnvironmentCollection.Name)]
public class DataFolderTests : IDisposable
{
    private readonly string? _savedData = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? _savedHome = Environment.GetEnvironmentVariable("HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HOME", _savedHome);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _savedData);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
    }

    [Theory]
    [InlineData("/srv/explicit", "/env/longshot", "/xdg", "/srv/explicit")]
    [InlineData(null, "/env/longshot", "/xdg", "/env/longshot")]
    [InlineData("  ", "/env/longshot", "/xdg", "/env/longshot")]
    [InlineData(null, null, "/xdg", "/xdg/longshot")]
    [InlineData(null, "", "/xdg", "/xdg/longshot")]
    [InlineData(null, null, "relative/xdg", "~/.local/share/longshot")]
    [InlineData(null, null, null, "~/.local/share/longshot")]
    public void The_data_folder_comes_from_the_first_of_option_variable_xdg_and_home(string? explicitFolder, string? variable, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the Windows folder is the system's local application data
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        string resolved = DataFolder.Resolve(explicitFolder, HostPlatform.Linux);

        Assert.Equal(expected.Replace("~", home), resolved);
    }

    [Theory]
    [InlineData("/srv/explicit", "/env/longshot", "/srv/explicit")]
    [InlineData(null, "/env/longshot", "/env/longshot")]
    [InlineData(null, null, "~/Library/Application Support/Longshot")]
    public void A_mac_keeps_the_files_in_application_support_and_ignores_xdg(string? explicitFolder, string? variable, string expected)
    {
        if (OperatingSystem.IsWindows()) return; // the expected paths are written with forward slashes
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/xdg");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(expected.Replace("~", home), DataFolder.Resolve(explicitFolder, HostPlatform.MacOS));
    }

    [Theory]
    [InlineData("relative/home", "HOME is 'relative/home'")]
    [InlineData("", "HOME is not set")]
    [InlineData(null, "HOME is not set")]
    public void A_home_that_is_not_an_absolute_path_gives_no_data_folder_rather_than_one_under_the_current_folder(string? home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Environment.SetEnvironmentVariable("HOME", home);
        if (Path.IsPathFullyQualified(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))) return; // the system's own account record answered

        foreach (var platform in new[] { HostPlatform.Linux, HostPlatform.MacOS })
            Assert.Contains(expected, Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(null, platform)).Message);
        // A folder named outright is still taken as given.
        Assert.Equal("/srv/explicit", DataFolder.Resolve("/srv/explicit", HostPlatform.Linux));
    }

    [Fact]
    public void A_relative_folder_becomes_absolute()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves"));
    }
}
