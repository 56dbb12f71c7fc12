namespace Longshot.Game;

/// <summary>
/// The options panel's privacy-policy link, opened in the system's browser. Where the page cannot be opened (no
/// browser), a small panel shows its address instead, so the player can still read it elsewhere.
/// </summary>
public sealed class privecpolicy : Behaviour
{
    public const string PolicyPath = "/privacy/policy.html";

    /// <summary>The opener and the configured host, set when the scene is built.</summary>
    public IWebPageOpener? opener;
    public string host = "";

    /// <summary>The fallback panel and its address line, if the scene has them.</summary>
    public SceneObject? address_panel;
    public UiText? address_text;

    private WebPageLaunch? _launch;
    private Uri? _address;

    public void open_policy()
    {
        if (opener == null) return;
        if (!PolicyAddress.TryBuild(host, out var address))
        {
            World.Log.Write($"privacy policy host '{host}' is not a plain host name; nothing opened");
            return;
        }
        _address = address;
        _launch = opener.Open(address);
    }

    public void close_address() => address_panel?.SetActive(false);

    protected override void OnFrame()
    {
        if (_launch?.Outcome is not bool opened) return;
        _launch = null;
        if (opened || address_panel == null) return;
        World.Log.Write($"the privacy policy could not be opened; its address is shown: {_address}");
        if (address_text != null) address_text.Text = _address!.AbsoluteUri;
        address_panel.SetActive(true);
    }
}
