namespace Longshot.Game;

/// <summary>The service's permission to show one review dialog. Opaque to the game.</summary>
public sealed class ReviewTicket
{
    public bool Used { get; internal set; }
}
