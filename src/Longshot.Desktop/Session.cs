using System.Runtime.ExceptionServices;

namespace Longshot.Desktop;

/// <summary>The running game as both loops see it: the world, the script if any, and when to stop.</summary>
internal sealed class Session
{
    private readonly string _scriptName;
    private readonly List<ScriptAction>? _actions;
    private readonly ExpectedLines _expected;
    private ScriptException? _scriptFailure;

    public Session(World world, LaunchOptions options, string startScene, IGameHost game, List<ScriptAction>? actions, string scriptName,
        ExpectedLines expected)
    {
        _expected = expected;
        World = world;
        Options = options;
        StartScene = startScene;
        Game = game;
        _actions = actions;
        _scriptName = scriptName;
    }

    public World World { get; }
    public LaunchOptions Options { get; }
    public string StartScene { get; }
    public IGameHost Game { get; }
    public ScriptRunner? Script { get; private set; }
    public int FramesRun { get; private set; }

    /// <summary>The input mapping over the game's control table; the script's keys go through it as the keyboard's do.</summary>
    public InputMapper Input { get; private set; } = null!;

    /// <summary>
    /// The devices' input for the frame, fed through <see cref="Input"/> at the world's input phase; not called
    /// while a replay plays, as the recording gives each frame its input.
    /// </summary>
    public Action? DeviceInput { get; set; }

    /// <summary>Builds the first scene and readies the script (its keys do what <paramref name="host"/> does for the keyboard).</summary>
    public void Start(IHostActions host)
    {
        Input = new InputMapper(Game.Controls);
        World.InputPhase += DeliverInput;
        World.Log.Write($"starting scene {StartScene}");
        World.Scenes.BuildNow(StartScene);
        if (_actions != null)
            Script = new ScriptRunner(_actions, _scriptName, World, _expected, key => Input.Tap(World, key, host), target => Game.Aim(World, target));
    }

    /// <summary>The last frame the command line asked for has run, or the game or the script asked to quit.</summary>
    public bool ShouldStop => World.QuitRequested || Script?.QuitRequested == true || (Options.Frames is int n && FramesRun >= n)
        || World.Playback?.Finished == true;

    /// <summary>A recording is played: its frames set the frame times and the screen, and the host's input is not fed.</summary>
    public bool Replaying => World.Playback != null;

    /// <summary>Ends the run: every object is removed, so removal steps (saving, the level-end event) run before the exit.</summary>
    public void Finish() => World.Shutdown();

    /// <summary>
    /// One frame of the world (a replay's own frame, while one plays); the devices' input and the script's actions
    /// due now come in at its input phase. Throws <see cref="ScriptException"/> once the frame is over when the
    /// script failed in it.
    /// </summary>
    public void Step(float seconds)
    {
        if (World.Playback is { } playback)
        {
            if (!playback.NextFrame(out seconds, out int width, out int height)) return;
            World.Screen.Width = width;
            World.Screen.Height = height;
        }
        World.Step(seconds);
        FramesRun++;
        if (_scriptFailure is { } failure)
        {
            _scriptFailure = null;
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    // The host's input arrives where the frame contract puts it, after the start and physics steps; a failing
    // script lets the frame finish rather than leave the world half stepped.
    private void DeliverInput()
    {
        if (!Replaying) DeviceInput?.Invoke();
        if (_scriptFailure != null) return;
        try { Script?.RunDueActions(); }
        catch (ScriptException e) { _scriptFailure = e; }
    }
}
