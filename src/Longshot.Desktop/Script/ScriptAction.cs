namespace Longshot.Desktop;

/// <summary>One line of a script: what to do, with its text and numbers, and the line it came from (for messages).</summary>
public sealed record ScriptAction(int Line, ScriptActionKind Kind, string Text = "", float X = 0f, float Y = 0f)
{
    /// <summary>The line as written, without its comment, for the log.</summary>
    public string Source { get; init; } = "";
}
