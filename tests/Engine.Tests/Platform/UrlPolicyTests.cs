using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;

namespace Beadfall.Engine.Tests.Platform;

public class UrlPolicyTests
{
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
}
