/*
 * Checks that privecpolicy builds an https address from a bare host name and opens nothing for any
 * other text, using a recorder in place of a browser.
 */
using Longshot.Engine;

namespace Longshot.Game.Tests;

public sealed class PolicyLinkTests
{
    private sealed class RecordingOpener : IWebPageOpener
    {
        public readonly List<Uri> Opened = new();
        public void Open(Uri address) => Opened.Add(address);
    }

    /// <summary>
    /// A null expectation means refusal. A port, a user name, a path, a query, a scheme, a space or
    /// no text at all each makes the host unacceptable, even where a valid address could be formed.
    /// </summary>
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
        if (expected == null) Assert.Empty(opener.Opened);
        else Assert.Equal(expected, Assert.Single(opener.Opened).AbsoluteUri);
    }
}
