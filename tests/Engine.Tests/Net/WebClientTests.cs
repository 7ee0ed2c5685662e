/*
 * Checks how web requests succeed, fail, get refused and follow redirects. Most tests put a
 * FakeHandler under the engine's client through Web, while the redirect limit is tested with the
 * real client against a LocalServer. A test starts a request, usually awaits its Completion, and
 * then reads status, text and error from the request itself, because failures are reported there
 * and not thrown. The xUnit runner builds a new instance for each case, so a handler installed by
 * one test does not reach another.
 */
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

    /// <summary>
    /// Installs the handler before any request is made and returns the engine's own client, so
    /// later calls on _host.Engine.Web go through the same handler.
    /// </summary>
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
        // The values need escaping: the space becomes +, í becomes its two UTF-8 bytes %C3%AD, and
        // & becomes %26 so that "7&8" does not split into a second field.
        var post = _host.Engine.Web.PostForm("http://example.test/form", new Dictionary<string, string> { ["name"] = "Ana María", ["score"] = "7&8" });
        await Task.WhenAll(get.Completion, post.Completion).WaitAsync(_safety);

        Assert.True(get.IsDone);
        Assert.True(get.Succeeded, get.Error);
        Assert.Equal((200, "héllo", null), (get.StatusCode, get.Text, get.Error));
        Assert.True(post.Succeeded);
        // The two requests run side by side, so the post is found by its method and not by its
        // place in the list.
        var sent = Assert.Single(handler.Received, r => r.Method == HttpMethod.Post);
        Assert.Equal("name=Ana+Mar%C3%ADa&score=7%268", sent.Body);
    }

    [Fact]
    public async Task An_error_status_is_not_a_success_but_keeps_status_and_body()
    {
        // The handler does answer here, so the request has a status and a body to keep even though
        // it counts as failed.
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
            // Ends only when the token is cancelled, so nothing but the client's own timeout can
            // finish this request.
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var request = Web(handler).Get("https://example.test/slow", timeoutSeconds: 0.05f);
        await request.Completion.WaitAsync(_safety);

        Assert.False(request.Succeeded);
        // No reply arrived, so there is no status to report and it stays 0.
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out after 0.05 s", request.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Abort_ends_a_pending_request_and_cancels_the_send()
    {
        var cancelled = new TaskCompletionSource();
        var handler = new FakeHandler(async (_, token) =>
        {
            // Registered before the delay starts, so the test can tell that the abort reached the
            // send itself and did not merely mark the request as done.
            token.Register(() => cancelled.TrySetResult());
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });
        var request = Web(handler).Get("https://example.test/slow");
        Assert.False(request.IsDone);

        request.Abort();
        // A second abort must do no harm and must leave the error as it was.
        request.Abort();

        // Read without awaiting anything: Abort has to end the request before it returns.
        Assert.True(request.IsDone);
        Assert.Equal("aborted", request.Error);
        await cancelled.Task.WaitAsync(_safety);
    }

    [Fact]
    public async Task Connection_failures_and_oversized_replies_fail_with_a_clear_error()
    {
        // The function throws straight away, but SendAsync is async, so the client receives a
        // failed task as it would from a real connection.
        var dns = Web(new FakeHandler((_, _) => throw new HttpRequestException(HttpRequestError.NameResolutionError, "no such host")))
            .Get("https://nowhere.test/");
        await dns.Completion.WaitAsync(_safety);
        Assert.Contains("DNS", dns.Error, StringComparison.Ordinal);

        // Each x is one byte in UTF-8, so the body is three times the limit and the kept text has
        // exactly as many characters as the limit has bytes.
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

        // Nothing is awaited before the asserts, so the refusal must be settled by the time Get
        // returns, with the handler never called.
        var request = Web(handler).Get(url);

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.StartsWith("refused", request.Error, StringComparison.Ordinal);
        Assert.Empty(handler.Received);
    }

    [Fact]
    public async Task A_routine_can_wait_for_the_request()
    {
        // Holds the reply back until the test releases it, so the frames stepped before that
        // surely see a pending request.
        var gate = new TaskCompletionSource<HttpResponseMessage>();
        var request = Web(new FakeHandler((_, _) => gate.Task)).Get("https://example.test/");
        var waiter = _host.Engine.CreateObject("waiter").AddComponent<RequestWaiter>();
        waiter.Await(request);
        _host.Step(3);
        Assert.False(waiter.Finished);

        gate.SetResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("done") });
        // The request has to be done before the next step, because the waiting routine moves on
        // only while a frame runs.
        await request.Completion.WaitAsync(_safety);
        _host.Step();

        Assert.True(waiter.Finished);
    }

    /// <summary>
    /// Finite positive timeouts are accepted however long they are: 1e9 seconds is more than a
    /// CancellationTokenSource timer can take, and 1e30 does not fit in a TimeSpan. NaN, infinity,
    /// zero and negative values are refused through the request's error.
    /// </summary>
    [Theory]
    [InlineData(1e9f, true)]
    [InlineData(1e30f, true)]
    [InlineData(float.MaxValue, true)]
    [InlineData(float.NaN, false)]
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    public async Task Any_timeout_gives_a_request_that_ends_without_throwing(float seconds, bool sent)
    {
        var handler = FakeHandler.Replying(HttpStatusCode.OK, "ok");

        var request = Web(handler).Get("https://example.test/", seconds);
        await request.Completion.WaitAsync(_safety);

        Assert.Equal(sent, request.Succeeded);
        if (!sent)
            Assert.StartsWith("refused: the timeout", request.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null refusal means the redirect is followed. Staying on https is what counts, so a
    /// relative path and another https host both pass, while a step down to http is refused
    /// although http is fine as a first url.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.test/file", "refused the redirect to 'ftp://example.test/file': the scheme 'ftp' is not one of https, http")]
    [InlineData("file:///etc/passwd", "refused the redirect to 'file:///etc/passwd'")]
    [InlineData("javascript:alert(1)", "refused the redirect to 'javascript:alert(1)'")]
    [InlineData("http://example.test/landed", "it leaves https for http")]
    [InlineData("/landed", null)]
    [InlineData("https://other.test/landed", null)]
    public async Task Every_redirect_is_checked_like_the_first_url(string location, string? refusal)
    {
        // Only /start redirects and every other path answers 200, so a target followed by mistake
        // would show up as a success.
        var handler = new FakeHandler((message, _) => Task.FromResult(message.RequestUri!.AbsolutePath == "/start"
            ? new HttpResponseMessage(HttpStatusCode.MovedPermanently) { Headers = { Location = new Uri(location, UriKind.RelativeOrAbsolute) } }
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("landed") }));

        var request = Web(handler).Get("https://example.test/start");
        await request.Completion.WaitAsync(_safety);

        if (refusal is null)
        {
            Assert.True(request.Succeeded, request.Error);
            Assert.Equal((200, "landed"), (request.StatusCode, request.Text));
        }
        else
        {
            // The refused redirect is still the last reply received, so its status is kept.
            Assert.Equal(301, request.StatusCode);
            Assert.Contains(refusal, request.Error, StringComparison.Ordinal);
            Assert.Single(handler.Received); // the refused target was never asked
        }
    }

    /// <summary>
    /// After 302 and 303 the client asks for the new address with a GET and no body; 307 and 308
    /// repeat the method and the form.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.SeeOther, "GET", "")]
    [InlineData(HttpStatusCode.Found, "GET", "")]
    [InlineData(HttpStatusCode.TemporaryRedirect, "POST", "score=7")]
    [InlineData(HttpStatusCode.PermanentRedirect, "POST", "score=7")]
    public async Task A_redirected_form_is_sent_again_only_for_307_and_308(HttpStatusCode status, string method, string body)
    {
        var handler = new FakeHandler((message, _) => Task.FromResult(message.RequestUri!.AbsolutePath == "/form"
            ? new HttpResponseMessage(status) { Headers = { Location = new Uri("/landed", UriKind.Relative) } }
            : new HttpResponseMessage(HttpStatusCode.OK)));

        var request = Web(handler).PostForm("https://example.test/form", new Dictionary<string, string> { ["score"] = "7" });
        await request.Completion.WaitAsync(_safety);

        Assert.True(request.Succeeded, request.Error);
        // The first request to /form is recorded as well, so the second is picked by its path.
        var landed = Assert.Single(handler.Received, r => r.Url.AbsolutePath == "/landed");
        Assert.Equal((method, body), (landed.Method.Method, landed.Body));
    }

    [Fact]
    public async Task The_real_client_follows_redirects_itself_and_stops_after_the_limit()
    {
        // /hop/N sends the client on to /hop/N+1 until /hop/10, which answers
        using var server = new LocalServer((request, response) =>
        {
            // The last segment of /hop/9 is "9", which redirects to /hop/10; hop 10 sets nothing
            // and so answers 200.
            int hop = int.Parse(request.Url!.Segments[^1], System.Globalization.CultureInfo.InvariantCulture);
            if (hop < 10)
            {
                response.StatusCode = 302;
                response.RedirectLocation = $"/hop/{hop + 1}";
            }
        });

        // Starts exactly as many hops before 10 as the limit allows, and the next request starts
        // one hop earlier. With a limit of 5 they would start at 5 and 4, needing 5 and 6
        // redirects.
        var within = _host.Engine.Web.Get(new Uri(server.BaseUrl, $"hop/{10 - WebClient.MAXIMUM_REDIRECTS}").AbsoluteUri);
        var beyond = _host.Engine.Web.Get(new Uri(server.BaseUrl, $"hop/{9 - WebClient.MAXIMUM_REDIRECTS}").AbsoluteUri);
        await Task.WhenAll(within.Completion, beyond.Completion).WaitAsync(_safety);

        Assert.True(within.Succeeded, within.Error);
        Assert.False(beyond.Succeeded);
        // The redirect that went over the limit is not followed, so its 302 is what the request
        // ends with.
        Assert.Equal(302, beyond.StatusCode);
        Assert.StartsWith($"more than {WebClient.MAXIMUM_REDIRECTS} redirects", beyond.Error, StringComparison.Ordinal);
    }
}
