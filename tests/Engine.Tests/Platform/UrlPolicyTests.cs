/*
 * Checks which links OpenUrl passes on to the desktop and how it trims mail links. Each case makes
 * its own headless host, whose platform records the opened links in Urls.Opened, so a refused link
 * shows as an empty list.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Platform;

public class UrlPolicyTests
{
    /// <summary>
    /// The scheme is matched without regard to case, and a permitted scheme is not enough: a
    /// missing host, a space or a line break still gets the link refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:support@example.org?subject=Hi", true)]
    [InlineData("market://details?id=com.example.game", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--help", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_store_links_reach_the_desktop(string url, bool opened)
    {
        var host = new HeadlessHost();
        var sink = new MemoryLogSink();
        host.Engine.Log.AddSink(sink);

        Assert.Equal(opened, host.Engine.OpenUrl(url));

        Assert.Equal(opened ? 1 : 0, host.Platform.Urls.Opened.Count);
        Assert.Equal(!opened, sink.Contains("OpenURL >> refused"));
    }

    /// <summary>
    /// A null result means refused. Otherwise the link is rebuilt with the subject before the body,
    /// whatever their order or case in the input. The first of two subjects wins, other fields and
    /// the fragment are dropped, and a plus sign becomes %2B so that it stays a plus.
    /// </summary>
    [Theory]
    [InlineData("mailto:support@example.org?subject=Hi&cc=boss@example.org&bcc=spy@example.org&attach=/home/me/.ssh/id_rsa&body=Hello%20there",
        "mailto:support@example.org?subject=Hi&body=Hello%20there")]
    [InlineData("MAILTO:support@example.org?Subject=%E2%98%85%20Beadfall%20%E2%98%85%20(Version%3A%201.0)&BODY=---%0A",
        "mailto:support@example.org?subject=%E2%98%85%20Beadfall%20%E2%98%85%20(Version%3A%201.0)&body=---%0A")]
    [InlineData("mailto:support@example.org?to=evil@example.org&body=a+b%26c&subject=first&subject=second",
        "mailto:support@example.org?subject=first&body=a%2Bb%26c")]
    [InlineData("mailto:support@example.org#top", "mailto:support@example.org")]
    [InlineData("mailto:?subject=Hi", null)]
    [InlineData("mailto:support", null)]
    [InlineData("mailto:support@example.org,evil@example.org", null)]
    [InlineData("mailto:support%0A@example.org", null)]
    public void A_mail_link_keeps_only_its_address_subject_and_body(string url, string? opened)
    {
        var host = new HeadlessHost();

        Assert.Equal(opened is not null, host.Engine.OpenUrl(url));

        // SingleOrDefault also fails the test if one call opened more than one link.
        Assert.Equal(opened, host.Platform.Urls.Opened.SingleOrDefault()?.AbsoluteUri);
    }
}
