namespace Longshot.Game;

/// <summary>
/// Builds the privacy-policy address from the configured host. Only "https://" + a plain host name +
/// "/privacy/policy.html" is ever produced, so a changed setting can never make the game open a file,
/// a command or another scheme.
/// </summary>
public static class PolicyAddress
{
    public static bool TryBuild(string host, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(host) || Uri.CheckHostName(host) != UriHostNameType.Dns) return false;
        if (!Uri.TryCreate("https://" + host + "/privacy/policy.html", UriKind.Absolute, out var built)) return false;
        if (built.Scheme != Uri.UriSchemeHttps || built.Host != host.ToLowerInvariant() || built.AbsolutePath != "/privacy/policy.html" || !built.IsDefaultPort)
            return false;
        address = built;
        return true;
    }
}
