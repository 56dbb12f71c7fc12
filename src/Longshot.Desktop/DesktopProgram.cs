using Longshot.Engine;
using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// From the command line to a running world: options, data folder, script, log, the game's scenes, the first
/// scene; then the window (or no window with --headless). Exit codes: 0 done, 1 a failed run (script, screenshot,
/// no display), 2 a bad command line.
/// </summary>
public static class DesktopProgram
{
    public const string LogFileName = "longshot.log";
    public const string SettingsFileName = "stored-settings.json";

    /// <summary>A timeline of input actions is a few kilobytes; anything near this is not a script.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    public static int Run(string[] args, IGameHost game)
    {
        LaunchOptions options;
        try { options = CommandLine.Parse(args); }
        catch (CommandLineException e) { return Fail(e.Message, 2); }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine(GameVersion.Banner);
            return 0;
        }

        string dataPath = options.DataDir ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "";
        try
        {
            dataPath = DataFolder.Resolve(options.DataDir);
            if (File.Exists(dataPath)) throw new IOException("it is a file, not a folder");
            Directory.CreateDirectory(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot use the data folder '{dataPath}': {e.Message}", 2);
        }

        List<ScriptAction>? script = null;
        if (options.Script != null)
        {
            string text;
            try { text = PlayerFile.ReadText(options.Script, MaxScriptBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return Fail($"cannot read the script '{options.Script}': {e.Message}", 2);
            }
            try { script = ScriptParser.Parse(text, Path.GetFileName(options.Script)); }
            catch (ScriptException e) { return Fail(e.Message, 1); }
        }

        var log = new Log();
        log.OpenFile(Path.Combine(dataPath, LogFileName));
        // A bug report's log says which build wrote it.
        log.Write(GameVersion.Banner);
        try
        {
            var world = new World(new WorldOptions
            {
                Log = log,
                Seed = options.Seed,
                DataPath = dataPath,
                Settings = new StoredSettings(Path.Combine(dataPath, SettingsFileName), log),
            });
            // The game reads its content while the window opens: both take a few hundred ms, and neither needs the other.
            var registering = options.Headless ? Task.FromResult(Register(game, world, options)) : Task.Run(() => Register(game, world, options));
            string? windowProblem = options.Headless ? null : WindowedLoop.Open(options);
            bool windowOpen = !options.Headless && windowProblem == null;
            var (session, code) = Prepare(registering.GetAwaiter().GetResult(), world, options, game, script);
            if (session == null || windowProblem != null)
            {
                if (windowOpen) WindowedLoop.Close();
                return session == null ? code : FailRun(log, windowProblem!);
            }
            return options.Headless ? HeadlessLoop.Run(session) : WindowedLoop.Run(session);
        }
        finally
        {
            log.Close();
        }
    }

    /// <summary>The game's scenes and launch options: null when done, else the failing line and exit code.</summary>
    private static (string Message, int Code)? Register(IGameHost game, World world, LaunchOptions options)
    {
        try { game.Register(world, options); }
        catch (CommandLineException e) { return (e.Message, 2); }
        // A damaged content file stops the game before any scene, with the one line that names the field.
        catch (ContentException e) { return (e.Message, 1); }
        return null;
    }

    /// <summary>After the game's registration: the program's own scenes, the first scene and the session.</summary>
    private static (Session? Session, int Code) Prepare((string Message, int Code)? failed, World world, LaunchOptions options, IGameHost game,
        List<ScriptAction>? script)
    {
        if (failed is var (message, code)) return (null, Fail(message, code));
        SampleScenes.Register(world);

        string start = options.Scene ?? (world.Scenes.IsRegistered("MainMenu") ? "MainMenu" : SampleScenes.Sample);
        if (!world.Scenes.IsRegistered(start)) return (null, Fail($"no scene named '{start}' (there are: {SceneNames(world)})", 2));

        string scriptName = options.Script == null ? "" : Path.GetFileName(options.Script);
        // From the main menu the bench plays its own road to a mission; elsewhere it sweeps the camera.
        if (options.Bench && start == JourneyBench.StartScene) (script, scriptName) = (JourneyBench.Actions(), JourneyBench.ScriptName);
        return (new Session(world, options, start, game, script, scriptName), 0);
    }

    /// <summary>One line on standard error, and the exit code.</summary>
    internal static int Fail(string message, int code)
    {
        Console.Error.WriteLine($"longshot: {message}");
        return code;
    }

    /// <summary>A run that went wrong: the line goes to the log file and, once, to standard error; exit code 1.</summary>
    internal static int FailRun(Log log, string message)
    {
        log.EchoToStandardError = false;
        log.Write(message);
        return Fail(message, 1);
    }

    private static string SceneNames(World world)
    {
        var names = new string[world.Scenes.Count];
        for (int i = 0; i < names.Length; i++) names[i] = world.Scenes.NameAt(i);
        return string.Join(", ", names);
    }
}
