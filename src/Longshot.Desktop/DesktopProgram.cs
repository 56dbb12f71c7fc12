using Longshot.Game;

namespace Longshot.Desktop;

/// <summary>
/// From the command line to a running world: options, data folder, script, log, the game's scenes, the first
/// scene; then the window (or no window with --headless). Exit codes: 0 done, 1 a failed run (script, screenshot,
/// no display, out of memory), 2 a bad command line.
/// </summary>
public static class DesktopProgram
{
    public const string LogFileName = "longshot.log";
    public const string SettingsFileName = "stored-settings.json";

    /// <summary>A timeline of input actions is a few kilobytes; anything near this is not a script.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <summary>A mission's recording is a few megabytes even with the aim moving every frame; past this it is not one.</summary>
    public const int MaxReplayBytes = 64 * 1024 * 1024;

    public static int Run(string[] args, IGameHost game)
    {
        if (WindowProbe.IsProbe) return WindowProbe.RunProbe();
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
        if (options.CheckContract != null) return ContractCommand.Check(options.CheckContract, Console.Out);
        if (options.Daily is DateOnly day) return ContractCommand.ExportDaily(day, options.Export!, Console.Out);

        // Every argument and every file it names is checked before the data folder is touched: a refused run
        // prints its one line and leaves the disk as it was (no folder made, no log started or rotated).
        if (game.LaunchProblem(options) is string launchProblem) return Fail(launchProblem, 2);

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

        InputTimeline? replay = null;
        if (options.Replay != null)
        {
            try { replay = ReadReplay(options.Replay); }
            catch (CommandLineException e) { return Fail(e.Message, 2); }
        }

        // The test window is opened by a copy of the program while this one reads its files and content.
        Task<string?>? windowCheck = options.Headless ? null : Task.Run(WindowedLoop.Problem);

        string dataPath = options.DataDir ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "";
        try
        {
            dataPath = DataFolder.Resolve(options.DataDir);
            if (File.Exists(dataPath)) throw new IOException("it is a file, not a folder");
        }
        catch (InvalidOperationException e)
        {
            return Fail($"no data folder: {e.Message}; name one with --data-dir DIR or {DataFolder.EnvironmentVariable}", 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot use the data folder '{dataPath}': {e.Message}", 2);
        }
        try { Directory.CreateDirectory(dataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot use the data folder '{dataPath}': {e.Message}", 2);
        }

        if (replay != null)
        {
            // A replay plays in a folder of its own, so the player's save, settings and records are never touched.
            dataPath = Path.Combine(dataPath, ReplayFolderName);
            try
            {
                if (Directory.Exists(dataPath)) Directory.Delete(dataPath, recursive: true);
                Directory.CreateDirectory(dataPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail($"cannot use the replay folder '{dataPath}': {e.Message}", 2);
            }
            var first = replay.Frames[0];
            options.Width = first.Width;
            options.Height = first.Height;
        }

        var log = new Log();
        // Watched from the first line: the bench's own road may stand in for the script.
        var expected = new ExpectedLines(log, script, options.Bench ? JourneyBench.Actions() : null);
        log.OpenFile(Path.Combine(dataPath, LogFileName));
        // A bug report's log says which build wrote it.
        log.Write(GameVersion.Banner);
        foreach (string name in AtomicFile.RemoveStaleTemporaries(dataPath, DateTime.UtcNow))
            log.Write($"removed {name}, left by a write that never finished");
        try
        {
            var world = new World(new WorldOptions
            {
                Log = log,
                Seed = options.Seed,
                DataPath = dataPath,
                Settings = new StoredSettings(Path.Combine(dataPath, SettingsFileName), log),
                Clock = replay?.Clock(),
            });
            // The game reads its content while the window opens: both take a few hundred ms, and neither needs the other.
            var registering = options.Headless
                ? Task.FromResult(Register(game, world, options, replay))
                : Task.Run(() => Register(game, world, options, replay));
            string? windowProblem = windowCheck == null ? null : WindowedLoop.Open(options, windowCheck.GetAwaiter().GetResult());
            bool windowOpen = !options.Headless && windowProblem == null;
            var (session, code) = Prepare(registering.GetAwaiter().GetResult(), world, options, game, script, expected);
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

    /// <summary>The game's scenes, launch options and replay: the replay's scene if any, else the failing line and exit code.</summary>
    private static (string? ReplayScene, (string Message, int Code)? Failed) Register(IGameHost game, World world, LaunchOptions options, InputTimeline? replay)
    {
        try
        {
            game.Register(world, options);
            return (replay != null ? game.PrepareReplay(world, replay) : null, null);
        }
        catch (CommandLineException e) { return (null, (e.Message, 2)); }
        // A damaged content file stops the game before any scene, with the one line that names the field.
        catch (ContentException e) { return (null, (e.Message, 1)); }
    }

    /// <summary>After the game's registration: the first scene and the session.</summary>
    private static (Session? Session, int Code) Prepare((string? ReplayScene, (string Message, int Code)? Failed) registered, World world,
        LaunchOptions options, IGameHost game, List<ScriptAction>? script, ExpectedLines expected)
    {
        if (registered.Failed is var (message, code)) return (null, Fail(message, code));
        if (world.Scenes.Count == 0) return (null, Fail("the game registered no scene", 1));

        // Unless told otherwise, the first scene the game registered: its main menu.
        string start = registered.ReplayScene ?? options.Scene ?? world.Scenes.NameAt(0);
        if (!world.Scenes.IsRegistered(start)) return (null, Fail($"no scene named '{start}' (there are: {SceneNames(world)})", 2));

        string scriptName = options.Script == null ? "" : Path.GetFileName(options.Script);
        // From the main menu the bench plays its own road to a mission; elsewhere it sweeps the camera.
        if (options.Bench && start == JourneyBench.StartScene) (script, scriptName) = (JourneyBench.Actions(), JourneyBench.ScriptName);
        return (new Session(world, options, start, game, script, scriptName, expected), 0);
    }

    /// <summary>The line of a run that ran out of memory (exit code 1).</summary>
    public const string OutOfMemory = "the game ran out of memory";

    /// <summary>The folder under the data folder that a replay runs in.</summary>
    public const string ReplayFolderName = "replay";

    private static InputTimeline ReadReplay(string file)
    {
        string text;
        try { text = PlayerFile.ReadText(file, MaxReplayBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"cannot read the replay '{file}': {e.Message}");
        }
        InputTimeline timeline;
        try { timeline = InputTimeline.FromJson(text); }
        catch (FormatException e) { throw new CommandLineException($"cannot play the replay '{file}': {e.Message}"); }
        if (timeline.Frames.Count == 0) throw new CommandLineException($"cannot play the replay '{file}': it holds no frames");
        return timeline;
    }

    /// <summary>One line on standard error, and the exit code.</summary>
    internal static int Fail(string message, int code)
    {
        Console.Error.WriteLine($"longshot: {message}");
        return code;
    }

    /// <summary>
    /// A run that went wrong: the line goes to the log file (with the stack trace of the fault that caused it, if
    /// any) and, once, to standard error; exit code 1.
    /// </summary>
    internal static int FailRun(Log log, string message, Exception? fault = null)
    {
        log.EchoToStandardError = false;
        if (fault == null) log.Write(message);
        else log.Write(message, fault);
        return Fail(message, 1);
    }

    private static string SceneNames(World world)
    {
        var names = new string[world.Scenes.Count];
        for (int i = 0; i < names.Length; i++) names[i] = world.Scenes.NameAt(i);
        return string.Join(", ", names);
    }
}
