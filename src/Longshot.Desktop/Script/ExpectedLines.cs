namespace Longshot.Desktop;

/// <summary>
/// The log lines a script will ask about, noted as they are written from the start of the run: the log itself
/// keeps only its latest lines, and an expectation late in a long script may name one written early.
/// </summary>
internal sealed class ExpectedLines
{
    private readonly HashSet<string> _wanted = new(StringComparer.Ordinal);
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Watches <paramref name="log"/> for the lines the given scripts expect.</summary>
    public ExpectedLines(Log log, params IEnumerable<ScriptAction>?[] scripts)
    {
        foreach (var script in scripts)
            if (script != null)
                foreach (var action in script)
                    if (action.Kind == ScriptActionKind.ExpectLog) _wanted.Add(action.Text);
        if (_wanted.Count > 0) log.LineWritten += Note;
    }

    /// <summary>Whether <paramref name="line"/> was written since the watch began.</summary>
    public bool WasWritten(string line)
    {
        lock (_gate) return _written.Contains(line);
    }

    // Lines come from any thread while the window opens.
    private void Note(string line)
    {
        if (!_wanted.Contains(line)) return;
        lock (_gate) _written.Add(line);
    }
}
