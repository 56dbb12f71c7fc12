namespace Longshot.Game;

/// <summary>The animator triggers of the characters; each names the state it switches to.</summary>
public static class CharacterTriggers
{
    public const string idle = "idle";
    public const string walk = "walk";
    public const string run = "run";
    public const string death = "death";
}
