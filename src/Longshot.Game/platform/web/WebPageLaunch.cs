using System.Diagnostics;

namespace Longshot.Game;

/// <summary>
/// How handing an address to the system's opener went, asked on the main thread frame by frame: not known yet
/// (null), opened, or failed (no opener, or it gave up, as xdg-open does on a machine without a browser).
/// </summary>
public sealed class WebPageLaunch
{
    /// <summary>An opener still running this long after the start is taken to have opened the page.</summary>
    public const double PatienceSeconds = 3.0;

    private Process? _process;
    private bool? _outcome;
    private readonly DateTime _started = DateTime.UtcNow;

    private WebPageLaunch(Process? process, bool? outcome)
    {
        _process = process;
        _outcome = outcome;
    }

    public static readonly WebPageLaunch Opened = new(null, true);
    public static readonly WebPageLaunch Failed = new(null, false);

    public static WebPageLaunch Watching(Process process) => new(process, null);

    public bool? Outcome
    {
        get
        {
            if (_outcome is bool known) return known;
            _outcome = Watch();
            // Once the answer is known the opener's handle is let go; the opener itself runs on if it still runs.
            if (_outcome != null)
            {
                _process?.Dispose();
                _process = null;
            }
            return _outcome;
        }
    }

    private bool? Watch()
    {
        try
        {
            if (_process!.HasExited) return _process.ExitCode == 0;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        return (DateTime.UtcNow - _started).TotalSeconds >= PatienceSeconds ? true : null;
    }
}
