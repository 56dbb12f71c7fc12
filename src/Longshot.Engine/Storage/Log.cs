namespace Longshot.Engine;

/// <summary>
/// The diagnostic log: plain lines for developers, never shown to the player.
/// Lines go to standard error, to an optional file, and to listeners (tests, the script runner).
/// </summary>
public sealed class Log
{
    /// <summary>How many of the latest lines a log keeps in memory unless told otherwise.</summary>
    public const int DefaultKept = 1000;

    // The latest lines, oldest first from _first: a game left running for days writes without end, and only
    // the recent lines are ever looked at in memory (the file has them all).
    private readonly string[] _kept;
    private int _first;
    private int _count;
    private readonly object _gate = new();
    private StreamWriter? _file;

    // The log file's path while one is wanted; a failed write or a vanished file is retried from it.
    private string? _path;
    private long _nextRetry;
    private int _unwritten;

    public Log(int kept = DefaultKept)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kept, 1);
        _kept = new string[kept];
    }

    /// <summary>Raised for every line, after it is recorded.</summary>
    public event Action<string>? LineWritten;

    /// <summary>
    /// How long after a failed write (a full disk) or a check the file is looked at again: reopened when it failed
    /// or when it is gone (the data folder deleted under the running game), as the save retries at its next moment.
    /// </summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Opens the file's stream; tests put a failing one in its place.</summary>
    internal Func<string, FileMode, Stream> OpenStream { get; set; } =
        (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);

    /// <summary>Whether lines are echoed to standard error.</summary>
    public bool EchoToStandardError { get; set; } = true;

    /// <summary>The latest lines written, oldest first, at most as many as the log keeps.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var lines = new string[_count];
                for (int i = 0; i < _count; i++) lines[i] = _kept[(_first + i) % _kept.Length];
                return lines;
            }
        }
    }

    /// <summary>
    /// Starts the log file afresh; the previous run's file is kept as "name.1.ext" (longshot.1.log), so the
    /// problem a player saw last time is still there when they look.
    /// </summary>
    public void OpenFile(string path)
    {
        lock (_gate) _path = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, PreviousRunPath(path), overwrite: true);
            var file = new StreamWriter(OpenStream(path, FileMode.Create)) { AutoFlush = true };
            lock (_gate) _file = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log file {path} could not be opened: {e.Message}", e);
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
            Keep(line);
            if (EchoToStandardError) Console.Error.WriteLine(full);
            WriteToFile(full);
        }
        LineWritten?.Invoke(line);
    }

    private void WriteToFile(string text)
    {
        if (_path == null) return;
        long now = Environment.TickCount64;
        if (now >= _nextRetry)
        {
            _nextRetry = now + (long)RetryInterval.TotalMilliseconds;
            if (_file == null || !File.Exists(_path)) Reopen();
        }
        if (_file == null)
        {
            _unwritten++;
            return;
        }
        try { _file.WriteLine(text); }
        catch (IOException)
        {
            Drop();
            _unwritten++;
        }
    }

    /// <summary>Appends to the file again (making its folder if it went); a file that still cannot be written waits for the next retry.</summary>
    private void Reopen()
    {
        Drop();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path!)!);
            _file = new StreamWriter(OpenStream(_path!, FileMode.Append)) { AutoFlush = true };
            if (_unwritten == 0) return;
            _file.WriteLine($"({_unwritten} lines could not be written to this file)");
            _unwritten = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop();
        }
    }

    private void Drop()
    {
        // A writer whose disk is full throws again as it flushes on the way out.
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
        _nextRetry = Math.Min(_nextRetry, Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds);
    }

    private void Keep(string line)
    {
        if (_count < _kept.Length)
        {
            _kept[(_first + _count++) % _kept.Length] = line;
            return;
        }
        _kept[_first] = line;
        _first = (_first + 1) % _kept.Length;
    }

    private static string Indented(string text) => "    " + text.ReplaceLineEndings(Environment.NewLine + "    ");

    /// <summary>Whether <paramref name="line"/> is among the lines kept.</summary>
    public bool Contains(string line)
    {
        lock (_gate)
        {
            for (int i = 0; i < _count; i++)
                if (_kept[(_first + i) % _kept.Length] == line) return true;
            return false;
        }
    }

    public void Close()
    {
        lock (_gate)
        {
            _path = null;
            Drop();
        }
    }
}
