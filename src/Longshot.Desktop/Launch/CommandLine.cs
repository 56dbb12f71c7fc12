/*
 * Turns the argument list into a LaunchOptions in a single pass, then judges the options as a set.
 * Parse splits off an inline value, refuses a repeated name and lets a switch store the result,
 * with ParseInt, ParseDate and ParseSize converting the text. CheckCombinations runs last, once
 * every option has been seen. The first mistake met throws CommandLineException, so no partly
 * filled options reach the caller.
 */
using System.Globalization;

namespace Longshot.Desktop;

/// <summary>Reads the program's options ("--size 800x600" or "--size=800x600"); any mistake is one clear line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand and not built from the switch in Parse, so a new or renamed option has to be
    /// changed in both places.
    /// </summary>
    public const string Usage = """
        Usage: Longshot [options]
          --data-dir DIR        keep the save file, settings and log in DIR (or set LONGSHOT_DATA_DIR)
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start full screen (F11 toggles)
          --scene NAME          start in this scene (MainMenu, Game, ...)
          --contract C          contract to play with --scene Game; give --mission too
          --mission M           mission to play with --scene Game; give --contract too
                                (one without the other is refused; --scene Game alone plays the first mission)
          --seed N              seed the random numbers
          --frames N            stop after N frames
          --screenshot FILE     save the last frame as a PNG file
          --script FILE         play a timeline of input actions
          --replay FILE         play back a recorded mission (last-mission.replay in the data folder)
          --headless            no window or sound: frames of 1/60 s as fast as possible
          --bench               time the road to a first mission (or, with --scene, the render cost per frame)
          --check-contract FILE check a contract file and play its missions' fairness trials; exit 0 when all pass
          --daily YYYY-MM-DD --export FILE  write that day's checked daily mission as a contract file
          --version             print the game's version
          --help                show this text
        In the game: mouse looks while captured, left button fires, right button scopes, wheel zooms,
        R reloads, Esc goes back, F11 toggles full screen, F3 toggles the debug overlay,
        hold Left Alt to free a captured mouse pointer.
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Names are compared by exact case, here as in the switch, so "--Size" is an unknown
        // option and not a second "--size".
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // Only the first equals sign splits, so "--script=a=b" gives the value "a=b". At least
            // one character must stand between the dashes and the sign: "--=x" stays whole and
            // ends as an unknown option.
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            // Renamed before the repeat check, so "-h --help" counts as the same option given
            // twice.
            if (name == "-h") name = "--help";
            if (!seen.Add(name)) throw new CommandLineException($"{name} is given more than once");

            // Takes the inline value if there is one, else the next argument. The second way
            // advances the loop's own index, so the value is not read again as an option; call it
            // once per option.
            string Value(string what)
            {
                if (inlineValue != null)
                {
                    if (inlineValue.Length == 0) throw new CommandLineException($"{name} needs {what}");
                    return inlineValue;
                }
                // Two dashes mark an option, one does not: "--seed -5" reads -5 as the value,
                // while "--frames --headless" is refused for lack of one. A value that itself
                // begins with two dashes must be given inline, as in "--script=--odd".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs {what}");
                return args[++i];
            }

            // Refuses "--headless=1". In "--headless 1" the 1 is left for the next turn of the
            // loop, which refuses it as an unexpected argument.
            void NoValue()
            {
                if (inlineValue != null) throw new CommandLineException($"{name} takes no value");
            }

            switch (name)
            {
                case "--data-dir":
                    options.DataDir = Value("a folder");
                    // A blank name would quietly fall back to the player's real folder.
                    if (string.IsNullOrWhiteSpace(options.DataDir)) throw new CommandLineException("--data-dir needs a folder name, not a blank one");
                    break;
                case "--size":
                    (options.Width, options.Height) = ParseSize(Value("a size such as 1280x720"));
                    break;
                case "--fullscreen": NoValue(); options.Fullscreen = true; break;
                case "--scene": options.Scene = Value("a scene name"); break;
                case "--contract": options.Contract = ParseInt(name, Value("a number"), 1); break;
                case "--mission": options.Mission = ParseInt(name, Value("a number"), 1); break;
                // The lowest int as minimum leaves the range open, so zero and negative seeds are
                // accepted.
                case "--seed": options.Seed = ParseInt(name, Value("a number"), int.MinValue); break;
                case "--frames": options.Frames = ParseInt(name, Value("a number of frames"), 1); break;
                case "--screenshot": options.Screenshot = Value("a file name"); break;
                case "--script": options.Script = Value("a file name"); break;
                case "--replay": options.Replay = Value("a file name"); break;
                case "--check-contract": options.CheckContract = Value("a contract file"); break;
                case "--daily": options.Daily = ParseDate(name, Value("a date such as 2027-01-02")); break;
                case "--export": options.Export = Value("a file name"); break;
                case "--headless": NoValue(); options.Headless = true; break;
                case "--bench": NoValue(); options.Bench = true; break;
                case "--help": NoValue(); options.Help = true; break;
                case "--version": NoValue(); options.Version = true; break;
                default:
                    throw new CommandLineException(arg.StartsWith('-')
                        ? $"unknown option '{name}' (see --help)"
                        : $"unexpected argument '{arg}' (see --help)");
            }
        }
        // Waits for the end of the loop because options may come in any order.
        CheckCombinations(options);
        return options;
    }

    private static void CheckCombinations(LaunchOptions options)
    {
        if (options.Headless && options.Screenshot != null) throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        if (options.Headless && options.Bench) throw new CommandLineException("--bench measures drawing; it cannot be used with --headless");
        if (options.Headless && options.Fullscreen) throw new CommandLineException("--fullscreen cannot be used with --headless");
        if (options.Bench && options.Script != null) throw new CommandLineException("--bench runs its own camera sweep; it cannot be used with --script");
        // True when just one of the two was given; both or neither passes.
        if ((options.Daily != null) != (options.Export != null)) throw new CommandLineException("--daily and --export go together: --daily YYYY-MM-DD --export FILE");
        if (options.Replay != null)
        {
            // Names the first conflict in this fixed order, not in the order typed: "--replay r
            // --seed 3 --scene Game" complains of --scene. The number options are tested for null,
            // so a seed of 0 still counts as given.
            string? other = options.Script != null ? "--script" : options.Scene != null ? "--scene" : options.Contract != null ? "--contract"
                : options.Mission != null ? "--mission" : options.Seed != null ? "--seed" : options.Bench ? "--bench" : null;
            if (other != null) throw new CommandLineException($"--replay plays its recording's own input, seed and mission; it cannot be used with {other}");
        }
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the system's language; spaces,
    /// separators and decimals fail. A number too large for an int, such as 3000000000, gets the
    /// "whole number" message and not the minimum one.
    /// </summary>
    private static int ParseInt(string name, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new CommandLineException($"{name} needs a whole number, not '{text}'");
        if (value < min) throw new CommandLineException($"{name} must be at least {min}, not {value}");
        return value;
    }

    /// <summary>
    /// The form is exact, so 2027-1-2 is refused, as is a day that does not exist, such as
    /// 2027-02-30.
    /// </summary>
    private static DateOnly ParseDate(string name, string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new CommandLineException($"{name} needs a date such as 2027-01-02, not '{text}'");

    private static (int width, int height) ParseSize(string text)
    {
        int x = text.IndexOfAny(['x', 'X']);
        // For "800x600" the separator is at 3, giving 800 and 600. The first test covers both a
        // missing separator (-1) and a missing width (0), and must come first because a negative
        // length would make AsSpan throw. Only digits may stand on either side, so "800x",
        // "-800x600" and "800x600x2" all fail.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            throw new CommandLineException($"--size needs WIDTHxHEIGHT such as 1280x720, not '{text}'");
        // The limits themselves are allowed: 320x200 and 16384x16384 both pass.
        if (width < 320 || height < 200 || width > 16384 || height > 16384)
            throw new CommandLineException($"--size {width}x{height} is outside 320x200 .. 16384x16384");
        return (width, height);
    }
}
