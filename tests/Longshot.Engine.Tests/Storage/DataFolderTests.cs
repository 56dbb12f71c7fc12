/*
 * Checks how DataFolder.Resolve picks the folder, by setting the process's environment variables
 * and comparing the path that comes back. The platform is passed in as an argument in most tests,
 * so the Linux and macOS rules both run on one Unix machine. Field initialisers take the
 * variables' values before a test body runs, and Dispose puts them back afterwards.
 */
namespace Longshot.Engine.Tests;

/// <summary>
/// Environment variables belong to the whole process, so these tests join the collection that has
/// parallel running disabled.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these three are read before that case
    /// changes anything. A null means the variable was unset, and restoring null unsets it again.
    /// </summary>
    private readonly string? _savedData = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? _savedHome = Environment.GetEnvironmentVariable("HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HOME", _savedHome);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _savedData);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
    }

    /// <summary>
    /// The rows run down the order of precedence. A blank option of two spaces counts as none and
    /// gives way to /env/longshot, and a relative XDG path is passed over for the home folder.
    /// </summary>
    [PlatformTheory(TestPlatforms.Unix, "the Windows folder is the system's local application data")]
    [InlineData("/srv/explicit", "/env/longshot", "/xdg", "/srv/explicit")]
    [InlineData(null, "/env/longshot", "/xdg", "/env/longshot")]
    [InlineData("  ", "/env/longshot", "/xdg", "/env/longshot")]
    [InlineData(null, null, "/xdg", "/xdg/longshot")]
    [InlineData(null, "", "/xdg", "/xdg/longshot")]
    [InlineData(null, null, "relative/xdg", "~/.local/share/longshot")]
    [InlineData(null, null, null, "~/.local/share/longshot")]
    public void The_data_folder_comes_from_the_first_of_option_variable_xdg_and_home(string? explicitFolder, string? variable, string? xdg, string expected)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        string resolved = DataFolder.Resolve(explicitFolder, HostPlatform.Linux);

        // The ~ is only this test's mark for the home folder, which differs between machines.
        Assert.Equal(expected.Replace("~", home), resolved);
    }

    [PlatformTheory(TestPlatforms.Unix, "the expected paths are written with forward slashes")]
    [InlineData("/srv/explicit", "/env/longshot", "/srv/explicit")]
    [InlineData(null, "/env/longshot", "/env/longshot")]
    [InlineData(null, null, "~/Library/Application Support/Longshot")]
    public void A_mac_keeps_the_files_in_application_support_and_ignores_xdg(string? explicitFolder, string? variable, string expected)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);
        // Set in each case, so a macOS result that used it would show up as a path under /xdg.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/xdg");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(expected.Replace("~", home), DataFolder.Resolve(explicitFolder, HostPlatform.MacOS));
    }

    [PlatformTheory(TestPlatforms.Unix, "HOME places the data folder on Linux and macOS only")]
    [InlineData("relative/home", "HOME is 'relative/home'")]
    [InlineData("./home", "HOME is './home'")]
    public void A_home_that_is_not_an_absolute_path_gives_no_data_folder_rather_than_one_under_the_current_folder(string home, string expected)
    {
        // Both are cleared because either one would be chosen ahead of HOME.
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        // An unset HOME is not among the cases: the system's account record then answers with the real home.
        Environment.SetEnvironmentVariable("HOME", home);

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
