namespace Longshot.Game;

/// <summary>The game's two scenes, in the order of the scene list.</summary>
public static class GameSceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";
}
