namespace Longshot.Game;

/// <summary>Something a character carries: a case in the right hand, a pack on the back or a phone at the ear.</summary>
public enum CharacterCarry
{
    None,
    Briefcase,
    Backpack,
    Phone,
}
