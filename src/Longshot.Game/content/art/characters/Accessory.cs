namespace Longshot.Game;

/// <summary>Something a character carries: a case in the right hand, a pack on the back or a phone at the ear.</summary>
public enum Accessory
{
    None,
    Briefcase,
    Backpack,
    Phone,
}
