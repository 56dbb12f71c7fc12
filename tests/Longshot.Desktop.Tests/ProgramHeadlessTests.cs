/*
 * Starts the program through ProgramRun with chosen arguments, environment and home folder, and
 * judges it from outside by its exit code, error output, log file and what it leaves on disk. Exit
 * code 2 stands for a refused command line, file or folder, 1 for a run that failed, and 0 for one
 * that ended as asked. Each test case has a temporary folder of its own, which most runs use for
 * their data. The script tests play the sample scene, whose button and slider write the log lines
 * they look for.
 */
namespace Longshot.Desktop.Tests;

/// <summary>The real program without a window: command-line mistakes, and scripts driving the sample scene.</summary>
public sealed class ProgramHeadlessTests : IDisposable
{
    private readonly TempFolder _temp = new("headless");

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(new[] { "--size", "12" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, "no scene named 'Nowhere'")]
    [InlineData(new[] { "--headless", "--script", "/no/such/script.txt" }, "cannot read the script '/no/such/script.txt'")]
    public void Bad_arguments_get_one_line_and_exit_code_2(string[] args, string expected)
    {
        var run = ProgramRun.Headless([.. args, "--data-dir", _folder]);
        Assert.Equal(2, run.ExitCode);
        // The log can also appear in the error output, so only lines with the program's own prefix
        // are counted, and there must be exactly one.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("longshot: ", StringComparison.Ordinal));
        Assert.Contains(expected, line);
        // Lines of a .NET stack trace begin this way, so finding none shows that the mistake was
        // reported and not left to crash the program.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_script_clicks_the_button_and_drags_the_slider()
    {
        // A button can be named by its label or by its path. Both clicks here reach the same
        // button, which is why its counter stands at 2 by the end.
        string script = Write("""
            frames 2
            click "Press me"
            expect-log "sample: button clicked 1"
            slider Canvas/Panel/Slider 0.9
            frames 1
            expect-log "sample: slider 0.90"
            click Canvas/Panel/Button
            wait 0.25
            expect-log "sample: button clicked 2"
            quit
            """);
        var run = ProgramRun.SampleHeadless("--headless", "--scene", "Sample", "--data-dir", _folder, "--script", script);
        Assert.True(run.ExitCode == 0, run.Errors);
        // The drag passes through the middle of the way before it lands.
        Assert.Contains("sample: slider 0.58", run.Errors);
        // Script lines are numbered from 1 and quit is the tenth, so this also shows that the nine
        // before it were passed.
        Assert.Contains("script 10: quit", run.Errors);
        Assert.Contains("sample: button clicked 2", File.ReadAllText(Path.Combine(_folder, "longshot.log")));
    }

    /// <summary>
    /// Some cases let a first line succeed and fail on the second, so the reported number has to
    /// follow the script. "aim the moon" has a word too many and is refused for its form, while
    /// "aim moon" has the right form but an unknown target.
    /// </summary>
    [Theory]
    [InlineData("frames 1\nclick \"Nope\"", "run.txt line 2: no active button labelled \"Nope\"")]
    [InlineData("click Canvas/Missing", "run.txt line 1: no object at 'Canvas/Missing'")]
    [InlineData("click Canvas/Title", "run.txt line 1: 'Canvas/Title' is not a button, slider or touch control")]
    [InlineData("slider Canvas/Panel/Button 1", "run.txt line 1: 'Canvas/Panel/Button' is not a slider")]
    [InlineData("frames 3\nexpect-log \"never said\"", "run.txt line 2: expected the log line \"never said\", which was not written")]
    [InlineData("aim the moon", "run.txt line 1: expected 'aim TARGET'")]
    [InlineData("aim moon", "run.txt line 1: aim moon: only 'aim target' is known")]
    [InlineData("teleport 3", "run.txt line 1: unknown action 'teleport'")]
    public void A_failing_script_stops_with_exit_code_1_naming_its_line(string script, string expected)
    {
        var run = ProgramRun.SampleHeadless("--headless", "--scene", "Sample", "--data-dir", _folder, "--script", Write(script));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("longshot: " + expected, run.Errors);
    }

    /// <summary>
    /// The first column is a label that the test turns into a run. {file} and {pipe} are filled in
    /// by the test, because those paths lie in its temporary folder and are not known when the rows
    /// are made.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "--data-dir ''", "--data-dir needs a folder name, not a blank one" },
        { "--data-dir '   '", "--data-dir needs a folder name, not a blank one" },
        { "LONGSHOT_DATA_DIR naming a file", "cannot use the data folder '{file}': it is a file, not a folder" },
        { "--script naming a pipe", "cannot read the script '{pipe}': it is not a regular file" },
        { "--script /dev/zero", "cannot read the script '/dev/zero': it is larger than" },
        { "--replay naming a pipe", "cannot read the replay '{pipe}': it is not a regular file" },
        { "--replay /dev/zero", "cannot read the replay '/dev/zero': it is larger than" },
    };

    [PlatformTheory(TestPlatforms.Unix, "a named pipe and a folder given as a file are made the Unix way")]
    [MemberData(nameof(BadFiles))]
    public void Blank_folders_and_files_that_are_not_regular_are_refused_with_one_line(string what, string expected)
    {
        string file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "x");
        string pipe = Path.Combine(_folder, "script.pipe");
        // Nothing ever writes to this pipe, so a program that simply opened it for reading would
        // wait forever. Waiting for mkfifo makes sure the pipe exists before the run starts.
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        string data = Path.Combine(_folder, "data");

        // /dev/zero never comes to an end, so its cases pass only if reading stops at a size
        // limit. The last arm serves the one label not named above it, "--script /dev/zero".
        var run = what switch
        {
            "--data-dir ''" => ProgramRun.Headless("--headless", "--data-dir", ""),
            "--data-dir '   '" => ProgramRun.Headless("--headless", "--data-dir", "   "),
            "LONGSHOT_DATA_DIR naming a file" => ProgramRun.HeadlessWithDataVariable(file, "--headless", "--frames", "1"),
            "--script naming a pipe" => ProgramRun.Headless("--headless", "--data-dir", data, "--script", pipe),
            "--replay naming a pipe" => ProgramRun.Headless("--headless", "--data-dir", data, "--replay", pipe),
            "--replay /dev/zero" => ProgramRun.Headless("--headless", "--data-dir", data, "--replay", "/dev/zero"),
            _ => ProgramRun.Headless("--headless", "--data-dir", data, "--script", "/dev/zero"),
        };

        Assert.Equal(2, run.ExitCode);
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("longshot: ", StringComparison.Ordinal));
        Assert.Contains(expected.Replace("{file}", file).Replace("{pipe}", pipe), line);
    }

    /// <summary>Command lines refused for what they say or name; each is run with an empty HOME as the only data folder.</summary>
    public static TheoryData<string[], string> RefusedCommandLines() => new()
    {
        { ["--scene", "Nope"], "no scene named 'Nope'" },
        { ["--scene", "Game", "--contract", "9", "--mission", "1"], "--contract must be 1 to 3, not 9" },
        { ["--scene", "Game", "--contract", "1", "--mission", "99"], "--mission must be 1 to" },
        { ["--contract", "1"], "--contract and --mission go with --scene Game" },
        { ["--scene", "MainMenu", "--mission", "2"], "--contract and --mission go with --scene Game" },
        { ["--scene", "Game", "--contract", "1"], "--contract and --mission go together" },
        { ["--scene", "Game", "--mission", "3"], "--contract and --mission go together" },
        { ["--script", "/no/such/script.txt"], "cannot read the script '/no/such/script.txt'" },
        { ["--replay", "/no/such/last-mission.replay"], "cannot read the replay '/no/such/last-mission.replay'" },
        { ["--frames", "0"], "--frames must be at least 1" },
        { ["--size", "12"], "--size needs WIDTHxHEIGHT" },
    };

    [Theory]
    [MemberData(nameof(RefusedCommandLines))]
    public void A_refused_command_line_prints_one_line_and_leaves_an_empty_home_empty(string[] args, string expected)
    {
        string home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(home);

        // No data folder is given, so the run would make its own under this home. The home must
        // still be empty afterwards, which shows that the refusal comes before anything is written
        // there.
        var run = ProgramRun.HeadlessAtHome(home, _folder, ["--headless", .. args]);

        Assert.Equal(2, run.ExitCode);
        // Stricter than the tests above: the whole error output must be this one line, with no log
        // lines beside it.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("longshot: ", line);
        Assert.Contains(expected, line);
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    [PlatformTheory(TestPlatforms.Unix, "HOME places the data folder on Linux and macOS only")]
    [InlineData("relative-home", "HOME is 'relative-home'")]
    [InlineData("./home", "HOME is './home'")]
    public void A_home_that_is_not_absolute_is_refused_naming_both_ways_to_give_a_data_folder(string home, string expected)
    {
        // An unset or empty HOME is not tried here: the system's account record then gives the real home, and the run
        // would play there.
        string working = Path.Combine(_folder, "started-here");
        // The run starts in this new, empty folder. If a relative HOME were followed, the data
        // folder would appear in here and the last check would find it.
        Directory.CreateDirectory(working);

        var run = ProgramRun.HeadlessAtHome(home, working, "--headless", "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"longshot: no data folder: the home folder is not an absolute path ({expected}); name one with --data-dir DIR or LONGSHOT_DATA_DIR", line);
        Assert.Empty(Directory.GetFileSystemEntries(working));
    }

    [PlatformFact(TestPlatforms.Linux, "only Linux finds its display server through DISPLAY")]
    public void A_window_without_a_display_is_a_clear_failure()
    {
        // Without --headless the program needs a window. The command line itself is good, so the
        // exit code is 1 for a failed run and not 2.
        var run = ProgramRun.WithoutDisplay("--data-dir", _folder, "--frames", "2");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("longshot: cannot open a window: DISPLAY is not set", run.Errors);
    }

    [Fact]
    public void Frames_stop_the_run()
    {
        // There is no script to quit, so the frame limit alone has to end the run, and it counts
        // as a success.
        var run = ProgramRun.SampleHeadless("--headless", "--scene", "Sample", "--data-dir", _folder, "--frames", "5");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("starting scene Sample", run.Errors);
    }

    private string Write(string script)
    {
        string path = Path.Combine(_folder, "run.txt");
        File.WriteAllText(path, script);
        return path;
    }
}
