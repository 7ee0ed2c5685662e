using HttpStatusCode = System.Net.HttpStatusCode;
using System.Threading;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Net;

namespace Beadfall.Engine.Tests.Net;

public class WebClientTests
{
    // a bound on how long a broken test may hang, never a timing the test depends on
    private static readonly TimeSpan _safety = TimeSpan.FromSeconds(30);

    private readonly HeadlessHost _host = new();

    private WebClient Web(FakeHandler handler)
    {
        _host.Engine.Web.UseHandler(handler);
        return _host.Engine.Web;
    }

    [Fact]
    public async Task A_reply_with_status_200_succeeds_and_a_form_is_posted_url_encoded()
    {
        var handler = FakeHandler.Replying(HttpStatusCode.OK, "héllo");
        var get = Web(handler).Get("https://example.test/a?b=1");
        var post = _host.Engine.Web.PostForm("http://example.test/form", new Dictionary<string, string> { ["name"] = "Ana María", ["score"] = "7&8" });
        await Task.WhenAll(get.Completion, post.Completion).WaitAsync(_safety);

        Assert.True(get.IsDone);
        Assert.True(get.Succeeded, get.Error);
        Assert.Equal((200, "héllo", null), (get.StatusCode, get.Text, get.Error));
        Assert.True(post.Succeeded);
        var sent = Assert.Single(handler.Received, r => r.Method == HttpMethod.Post);
        Assert.Equal("name=Ana+Mar%C3%ADa&score=7%268", sent.Body);
    }

    [Fact]
    public async Task An_error_status_is_not_a_success_but_keeps_status_and_body()
    {
        var request = Web(FakeHandler.Replying(HttpStatusCode.NotFound, "nothing here")).Get("https://example.test/missing");
        await request.Completion.WaitAsync(_safety);

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("nothing here", request.Text);
        Assert.Contains("HTTP 404", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        var handler = new FakeHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var request = Web(handler).Get("https://example.test/slow", timeoutSeconds: 0.05f);
        await request.Completion.WaitAsync(_safety);

        Assert.False(request.Succeeded);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out after 0.05 s", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Abort_ends_a_pending_request_and_cancels_the_send()
    {
        var cancelled = new TaskCompletionSource();
        var handler = new FakeHandler(async (_, token) =>
        {
            token.Register(() => cancelled.TrySetResult());
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var request = Web(handler).Get("https://example.test/slow");
        Assert.False(request.IsDone);

        request.Abort();
        request.Abort();

        Assert.True(request.IsDone);
        Assert.Equal("aborted", request.Error);
        await cancelled.Task.WaitAsync(_safety);
    }

    [Fact]
    public async Task Connection_failures_and_oversized_replies_fail_with_a_clear_error()
    {
        var dns = Web(new FakeHandler((_, _) => throw new HttpRequestException(HttpRequestError.NameResolutionError, "no such host")))
            .Get("https://nowhere.test/");
        await dns.Completion.WaitAsync(_safety);
        Assert.Contains("DNS", dns.Error, StringComparison.Ordinal);

        var huge = Web(FakeHandler.Replying(HttpStatusCode.OK, new string('x', 3 * WebClient.MAXIMUM_BODY_BYTES))).Get("https://example.test/huge");
        await huge.Completion.WaitAsync(_safety);
        Assert.False(huge.Succeeded);
        Assert.Equal(WebClient.MAXIMUM_BODY_BYTES, huge.Text.Length);
        Assert.Contains("cut off", huge.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ftp://example.test/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.test/relative")]
    [InlineData("")]
    public void Urls_other_than_http_and_https_are_refused_at_once(string url)
    {
        var handler = FakeHandler.Replying(HttpStatusCode.OK, "should not be asked");

        var request = Web(handler).Get(url);

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.StartsWith("refused", request.Error, StringComparison.Ordinal);
        Assert.Empty(handler.Received);
    }

    [Fact]
    public async Task A_routine_can_wait_for_the_request()
    {
        var gate = new TaskCompletionSource<HttpResponseMessage>();
        var request = Web(new FakeHandler((_, _) => gate.Task)).Get("https://example.test/");
        var waiter = _host.Engine.CreateObject("waiter").AddComponent<RequestWaiter>();
        waiter.Await(request);
        _host.Step(3);
        Assert.False(waiter.Finished);

        gate.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("done") });
        await request.Completion.WaitAsync(_safety);
        _host.Step();

        Assert.True(waiter.Finished);
    }
}
