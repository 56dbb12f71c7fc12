namespace Longshot.Game;

/// <summary>
/// The cut of a character's top. It changes the outline (a coat or a raincoat hangs to the knees, a parka to mid-thigh,
/// a hoodie, a parka and a raincoat have a hood) and what
/// matches what: a suit or overalls colour the trousers too, a vest is worn over a dark shirt.
/// </summary>
public enum Garment
{
    Jacket,
    Coat,
    Hoodie,
    Shirt,
    Suit,
    Overalls,
    Vest,
    Parka,
    Raincoat,
}
