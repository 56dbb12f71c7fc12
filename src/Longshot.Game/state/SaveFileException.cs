namespace Longshot.Game;

/// <summary>The save file cannot be taken as a record the game wrote; the message says why.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message) : base(message)
    {
    }

    public SaveFileException(string message, Exception inner) : base(message, inner)
    {
    }
}
