namespace Longshot.Game;

/// <summary>
/// How hard a mission plays. Standard is the game as it always played and the default value of the type, so a
/// file or a recording that names no difficulty reads as Standard.
/// </summary>
public enum Difficulty
{
    Standard,
    Recruit,
    Marksman,
}
