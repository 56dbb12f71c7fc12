using Longshot.Engine;

namespace Longshot.Game;

/// <summary>The options panel's privacy-policy link, opened in the system's browser.</summary>
public sealed class privecpolicy : Behaviour
{
    public const string PolicyPath = "/privacy/policy.html";

    /// <summary>The opener and the configured host, set when the scene is built.</summary>
    public IWebPageOpener? opener;
    public string host = "";

    public void open_policy()
    {
        if (opener == null) return;
        if (!PolicyAddress.TryBuild(host, out var address))
        {
            World.Log.Write($"privacy policy host '{host}' is not a plain host name; nothing opened");
            return;
        }
        opener.Open(address);
    }
}
