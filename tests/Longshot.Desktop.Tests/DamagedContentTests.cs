/*
 * Checks that a ContentException thrown while the host registers its content ends
 * DesktopProgram.Run with exit code 1 instead of escaping to the caller.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public sealed class DamagedContentTests
{
    /// <summary>A host whose content files are broken, as a damaged install would be.</summary>
    private sealed class BrokenContentHost : IGameHost
    {
        public void Register(World world, LaunchOptions launch) =>
            throw new ContentException("savedata.json: life_bar must be between 0 and 10, is 11");

        public string? Aim(World world, string target) => null;

        public ControlBindings Controls { get; } = new(new DesktopSettings());
    }

    [Fact]
    public void A_broken_content_file_stops_the_program_with_exit_code_1_instead_of_a_crash()
    {
        // The GUID gives each run its own data folder, so no earlier save or settings can affect
        // it.
        string folder = Path.Combine(Path.GetTempPath(), "longshot-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            int code = DesktopProgram.Run(["--headless", "--frames", "1", "--data-dir", folder], new BrokenContentHost());
            Assert.Equal(1, code);
        }
        finally
        {
            // Also covers a folder that was never created, since DirectoryNotFoundException is an
            // IOException.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
