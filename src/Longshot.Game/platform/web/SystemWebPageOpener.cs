using System.Diagnostics;
using Longshot.Engine;

namespace Longshot.Game;

/// <summary>Opens https addresses with the desktop's opener (xdg-open, open, or the Windows shell).</summary>
public sealed class SystemWebPageOpener : IWebPageOpener
{
    private readonly Log _log;

    public SystemWebPageOpener(Log log) { _log = log; }

    public void Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttps)
        {
            _log.Write($"refused to open '{address}': only https addresses are opened");
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            // The address goes as one argument, never through a shell.
            if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(address.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Write($"could not open {address}: {e.Message}");
        }
    }
}
