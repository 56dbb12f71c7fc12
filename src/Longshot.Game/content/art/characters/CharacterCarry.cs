namespace Longshot.Game;

/// <summary>What a person carries: a briefcase in the right hand or a backpack.</summary>
public enum CharacterCarry
{
    None,
    Briefcase,
    Backpack,
}
