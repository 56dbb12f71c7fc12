using Longshot.Engine;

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

    /// <summary>The player's controls and desktop settings, read once <see cref="Register"/> has run.</summary>
    Longshot.Game.ControlBindings Controls { get; }

    /// <summary>The script's "aim TARGET": turn the view onto it. Returns null when done, else why it could not.</summary>
    string? Aim(World world, string target);
}
