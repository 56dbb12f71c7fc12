namespace Longshot.Desktop;

/// <summary>
/// What the desktop program needs from the game. Program.cs creates the one host; everything else reaches the
/// game only through the world (scenes, the touch-controls layer, the log).
/// </summary>
public interface IGameHost
{
    /// <summary>
    /// Registers the game's scenes in build order ("MainMenu" first, then "Game") and applies the launch options
    /// meant for the game (--contract, --mission). Runs once, before the first scene is built. A launch option
    /// the game cannot accept throws <see cref="CommandLineException"/> (one line, exit code 2).
    /// </summary>
    void Register(World world, LaunchOptions launch);

    /// <summary>
    /// Checks the launch options meant for the game (--scene, --contract, --mission) before anything touches the data
    /// folder: null when they fit, else the one line a refused run prints (exit code 2). Needs no world.
    /// </summary>
    string? LaunchProblem(LaunchOptions launch) => null;

    /// <summary>The player's controls and desktop settings, read once <see cref="Register"/> has run.</summary>
    Longshot.Game.ControlBindings Controls { get; }

    /// <summary>The script's "aim TARGET": turn the view onto it. Returns null when done, else why it could not.</summary>
    string? Aim(World world, string target);

    /// <summary>
    /// Readies a recorded run to play back after <see cref="Register"/>: its start state goes into the game and
    /// the world's playback is set. Returns the scene to build first, or throws <see cref="CommandLineException"/>
    /// when the recording does not fit the game.
    /// </summary>
    string PrepareReplay(World world, InputTimeline timeline) => throw new CommandLineException("this game plays no replays");
}
