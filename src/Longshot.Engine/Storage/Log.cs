namespace Longshot.Engine;

/// <summary>
/// The diagnostic log: plain lines for developers, never shown to the player.
/// Lines go to standard error, to an optional file, and to listeners (tests, the script runner).
/// </summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>Raised for every line, after it is recorded.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Whether lines are echoed to standard error.</summary>
    public bool EchoToStandardError { get; set; } = true;

    /// <summary>Every line written since the log was made (the script runner's expectations read these).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>
    /// Starts the log file afresh; the previous run's file is kept as "name.1.ext" (longshot.1.log), so the
    /// problem a player saw last time is still there when they look.
    /// </summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, PreviousRunPath(path), overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log file {path} could not be opened: {e.Message}");
        }
    }

    /// <summary>Where <see cref="OpenFile"/> keeps the previous run's log of <paramref name="path"/>.</summary>
    public static string PreviousRunPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    public void Write(string line) => Write(line, details: null);

    /// <summary>
    /// A line about a caught exception: the line as usual, and in the file and on standard error the
    /// exception's stack trace below it, so the place it came from is not lost.
    /// </summary>
    public void Write(string line, Exception exception) => Write(line, exception.ToString());

    private void Write(string line, string? details)
    {
        string full = details == null ? line : line + Environment.NewLine + Indented(details);
        // The content is read on another thread while the window opens, and both sides may write a line.
        lock (_gate)
        {
            _lines.Add(line);
            if (EchoToStandardError) Console.Error.WriteLine(full);
            try { _file?.WriteLine(full); }
            catch (IOException) { _file = null; }
        }
        LineWritten?.Invoke(line);
    }

    private static string Indented(string text) => "    " + text.ReplaceLineEndings(Environment.NewLine + "    ");

    public bool Contains(string line)
    {
        lock (_gate)
        {
            for (int i = 0; i < _lines.Count; i++)
                if (_lines[i] == line) return true;
            return false;
        }
    }

    public void Close()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
