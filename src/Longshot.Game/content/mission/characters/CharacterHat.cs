namespace Longshot.Game;

/// <summary>What a character wears on the head; briefings name targets by it, so each has its own outline.</summary>
public enum CharacterHat
{
    None,
    Cap,
    Fedora,
    Beanie,
    Bowler,
    Cowboy,
    Beret,
    Helmet,
}
