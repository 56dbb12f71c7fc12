namespace Longshot.Game;

/// <summary>The car bodies of the city's traffic.</summary>
public enum CarShape
{
    Sedan,
    Hatchback,
    Van,
    Taxi,
    Police,
}
