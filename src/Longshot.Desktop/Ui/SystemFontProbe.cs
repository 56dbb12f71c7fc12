using System.Diagnostics;

namespace Longshot.Desktop;

/// <summary>The real system: fontconfig's fc-match, where it is installed, and the file system.</summary>
internal sealed class SystemFontProbe : IFontProbe
{
    public static readonly SystemFontProbe Instance = new();

    public bool Exists(string path) => System.IO.File.Exists(path);

    public string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }
}
