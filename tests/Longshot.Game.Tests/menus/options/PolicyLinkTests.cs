/*
 * Drives privecpolicy.open_policy with an opener that only records, so the exact address asked for
 * can be read back without a browser. The first theory feeds hosts through the address check and
 * looks at what reached the opener. The second makes the opener report success or failure and
 * looks at the fallback panel. Each case builds its own World, so nothing carries over.
 */
namespace Longshot.Game.Tests;

public sealed class PolicyLinkTests
{
    private sealed class RecordingOpener : IWebPageOpener
    {
        public readonly List<Uri> Opened = new();
        public WebPageLaunch Result = WebPageLaunch.Opened;
        public WebPageLaunch Open(Uri address)
        {
            Opened.Add(address);
            return Result;
        }
    }

    [Theory]
    [InlineData("example.com", "https://example.com/privacy/policy.html")]
    [InlineData("games.example.org", "https://games.example.org/privacy/policy.html")]
    [InlineData("evil.com/x?", null)]
    [InlineData("example.com:8080", null)]
    [InlineData("user@example.com", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("example.com/../../", null)]
    [InlineData("", null)]
    [InlineData("a b", null)]
    public void Only_the_https_policy_address_of_a_plain_host_is_opened(string host, string? expected)
    {
        var world = new World();
        var opener = new RecordingOpener();
        var link = world.CreateObject("Policy").AddComponent<privecpolicy>();
        link.opener = opener;
        link.host = host;
        link.open_policy();
        // Null means the opener must not be called at all. Otherwise Assert.Single demands exactly
        // one call, so opening the page twice fails too.
        if (expected == null) Assert.Empty(opener.Opened);
        else Assert.Equal(expected, Assert.Single(opener.Opened).AbsoluteUri);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void When_the_page_cannot_be_opened_a_small_panel_shows_its_address(bool opens, bool panelShown)
    {
        var world = new World();
        var opener = new RecordingOpener { Result = opens ? WebPageLaunch.Opened : WebPageLaunch.Failed };
        var panel = world.CreateObject("AddressPanel");
        // The panel starts hidden, so finding it active afterwards proves that open_policy turned
        // it on.
        panel.SetActive(false);
        var link = world.CreateObject("Policy").AddComponent<privecpolicy>();
        link.opener = opener;
        link.host = "example.com";
        link.address_panel = panel;
        link.address_text = world.CreateObject("Address", panel.Transform).AddComponent<UiText>();

        link.open_policy();
        world.Step(1f / 60f);

        Assert.Equal(panelShown, panel.ActiveSelf);
        if (panelShown) Assert.Equal("https://example.com/privacy/policy.html", link.address_text.Text);
    }
}
