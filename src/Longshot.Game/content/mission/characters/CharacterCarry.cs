namespace Longshot.Game;

/// <summary>
/// What a character carries: a case in a hand, a pack on the back, a phone in the right hand (at the ear while
/// standing). A phone and a case go together, the case then in the left hand.
/// </summary>
[Flags]
public enum CharacterCarry
{
    None = 0,
    Briefcase = 1,
    Backpack = 2,
    Phone = 4,
}
