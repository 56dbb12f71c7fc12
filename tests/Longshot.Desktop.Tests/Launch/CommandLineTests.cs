/*
 * Gives argument arrays to CommandLine.Parse and checks the outcome without starting the program:
 * a predicate judges the LaunchOptions of a good line, and a bad line must throw
 * CommandLineException with the expected words in its message.
 */
using Longshot.Desktop;

namespace Longshot.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The empty row pins the defaults. The others show that a value may follow as the next
    /// argument or after "=", that the size takes "x" or "X", and that "-5" after --seed is read as
    /// a value although it starts with a dash.
    /// </summary>
    public static TheoryData<string[], Func<LaunchOptions, bool>> Accepted => new()
    {
        { [], o => o.Width == 1280 && o.Height == 720 && o.Scene == null && !o.Headless && !o.Fullscreen && o.Frames == null },
        { ["--size", "800x600"], o => o.Width == 800 && o.Height == 600 },
        { ["--size=1920X1080"], o => o.Width == 1920 && o.Height == 1080 },
        { ["--scene", "Game", "--contract", "2", "--mission", "3"], o => o.Scene == "Game" && o.Contract == 2 && o.Mission == 3 },
        { ["--frames", "10", "--screenshot", "shots/a.png"], o => o.Frames == 10 && o.Screenshot == "shots/a.png" },
        { ["--headless", "--script", "run.txt", "--seed", "-5"], o => o.Headless && o.Script == "run.txt" && o.Seed == -5 },
        { ["--fullscreen", "--data-dir", "/tmp/x"], o => o.Fullscreen && o.DataDir == "/tmp/x" },
        { ["--bench", "--scene=SampleCity"], o => o.Bench && o.Scene == "SampleCity" },
        { ["-h"], o => o.Help },
        { ["--version"], o => o.Version && !o.Help },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_good_command_lines(string[] args, Func<LaunchOptions, bool> check) => Assert.True(check(CommandLine.Parse(args)));

    /// <summary>
    /// An option name is not taken as a value, so "--scene --headless" lacks its scene. 99999999999
    /// is all digits but larger than a 32-bit integer holds, so it gets the whole-number message.
    /// The later cases are options that are valid alone but clash, such as --replay with --seed,
    /// since a recording brings its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--nope" }, "unknown option '--nope'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--size" }, "--size needs a size")]
    [InlineData(new[] { "--size", "12" }, "--size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "100x100" }, "outside 320x200")]
    [InlineData(new[] { "--size=" }, "--size needs")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a scene name")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not 'ten'")]
    [InlineData(new[] { "--contract", "99999999999" }, "--contract needs a whole number")]
    [InlineData(new[] { "--frames", "1", "--frames", "2" }, "--frames is given more than once")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--bench" }, "cannot be used with --headless")]
    [InlineData(new[] { "--bench", "--script", "a.txt" }, "cannot be used with --script")]
    [InlineData(new[] { "--replay" }, "--replay needs a file name")]
    [InlineData(new[] { "--check-contract" }, "--check-contract needs a contract file")]
    [InlineData(new[] { "--replay", "r", "--script", "a.txt" }, "--replay plays its recording's own input, seed and mission; it cannot be used with --script")]
    [InlineData(new[] { "--replay", "r", "--scene", "Game" }, "cannot be used with --scene")]
    [InlineData(new[] { "--replay", "r", "--seed", "4" }, "cannot be used with --seed")]
    public void Rejects_bad_command_lines_with_one_line(string[] args, string expected)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
        // The program reports a refused command line as a single line, so the message itself must
        // not contain a break.
        Assert.DoesNotContain('\n', e.Message);
    }
}
