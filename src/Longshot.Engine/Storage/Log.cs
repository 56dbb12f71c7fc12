namespace Longshot.Engine;

/// <summary>
/// The diagnostic log: plain lines for developers, never shown to the player.
/// Lines go to standard error, to an optional file, and to listeners (tests, the script runner).
/// </summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private StreamWriter? _file;

    /// <summary>Raised for every line, after it is recorded.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Whether lines are echoed to standard error.</summary>
    public bool EchoToStandardError { get; set; } = true;

    /// <summary>Every line written since the log was made (the script runner's expectations read these).</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log file {path} could not be opened: {e.Message}");
        }
    }

    public void Write(string line)
    {
        _lines.Add(line);
        if (EchoToStandardError) Console.Error.WriteLine(line);
        try { _file?.WriteLine(line); }
        catch (IOException) { _file = null; }
        LineWritten?.Invoke(line);
    }

    public bool Contains(string line)
    {
        for (int i = 0; i < _lines.Count; i++)
            if (_lines[i] == line) return true;
        return false;
    }

    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
