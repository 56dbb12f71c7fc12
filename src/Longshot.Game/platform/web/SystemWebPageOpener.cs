using System.Diagnostics;

namespace Longshot.Game;

/// <summary>Opens https addresses with the desktop's opener (xdg-open, open, or the Windows shell).</summary>
public sealed class SystemWebPageOpener : IWebPageOpener
{
    private readonly Log _log;

    public SystemWebPageOpener(Log log) { _log = log; }

    public WebPageLaunch Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttps)
        {
            _log.Write($"refused to open '{address}': only https addresses are opened");
            return WebPageLaunch.Failed;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            // The address goes as one argument, never through a shell.
            if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(address.AbsoluteUri);
            // The shell on Windows hands the address over and is gone; elsewhere the opener's exit code tells.
            var process = Process.Start(start);
            if (process == null) return OperatingSystem.IsWindows() ? WebPageLaunch.Opened : WebPageLaunch.Failed;
            return WebPageLaunch.Watching(process);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Write($"could not open {address}: {e.Message}", e);
            return WebPageLaunch.Failed;
        }
    }
}
