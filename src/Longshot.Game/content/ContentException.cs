namespace Longshot.Game;

/// <summary>
/// An authored content file is missing, unreadable or breaks a rule the game relies on. The message
/// names the file, the field and the rule in one line, ready to show before the game stops.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }

    public ContentException(string message, Exception inner) : base(message, inner)
    {
    }
}
