using System.Text;
using System.Threading;
using Beadfall.Engine.Core;
using Beadfall.Engine.Platform;

namespace Beadfall.Engine.Net;

/// <summary>
/// Web requests with a timeout, for http and https only. Requests run on the thread pool over one
/// shared <see cref="HttpClient"/>; results are read on the main thread from the returned
/// <see cref="WebRequest"/>. Replies are untrusted: bodies past <see cref="MAXIMUM_BODY_BYTES"/>
/// are cut off and the request fails, and redirects are followed here, at most
/// <see cref="MAXIMUM_REDIRECTS"/> of them, each target checked by <see cref="UrlPolicy.TryAcceptWeb"/>.
/// Failures never throw; they are the request's <see cref="WebRequest.Error"/>.
/// </summary>
public sealed class WebClient
{
    /// <summary>The largest reply body kept (1 MiB).</summary>
    public const int MAXIMUM_BODY_BYTES = 1 << 20;

    public const float DEFAULT_TIMEOUT_SECONDS = 10f;

    /// <summary>Longer timeouts are cut to this (5 minutes); far longer ones would not fit a timer at all.</summary>
    public const float MAXIMUM_TIMEOUT_SECONDS = 300f;

    /// <summary>Redirects followed for one request; one more fails it.</summary>
    public const int MAXIMUM_REDIRECTS = 5;

    // one client for the whole process: a client per request would exhaust sockets
    private static readonly Lazy<HttpClient> _sharedClient = new(() => CreateClient(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
    }));

    private readonly GameEngine _engine;
    private HttpClient? _client;

    internal WebClient(GameEngine engine) => _engine = engine;

    internal WebClient(GameEngine engine, HttpMessageHandler handler)
        : this(engine) => UseHandler(handler);

    /// <summary>
    /// Sends this engine's requests through <paramref name="handler"/> instead of the network, for
    /// tests and offline stand-ins. Affects requests started afterwards. The handler's own redirects
    /// are turned off, as the client follows them itself.
    /// </summary>
    public void UseHandler(HttpMessageHandler handler) => _client = CreateClient(handler);

    private HttpClient Client => _client ?? _sharedClient.Value;

    /// <summary>
    /// Starts a GET; the returned request is already done when the URL or timeout is refused. A reply
    /// longer than <paramref name="maximumBodyBytes"/> (at most <see cref="MAXIMUM_BODY_BYTES"/>) fails
    /// the request with <see cref="WebRequest.IsCutOff"/> set, for callers that expect a small document.
    /// A caller with stricter rules for where its request may go gives <paramref name="addressCheck"/>:
    /// the first address and every redirect target must pass it as well, or the request is refused.
    /// </summary>
    public WebRequest Get(string url, float timeoutSeconds = DEFAULT_TIMEOUT_SECONDS, int maximumBodyBytes = MAXIMUM_BODY_BYTES, WebAddressCheck? addressCheck = null) =>
        Send(url, timeoutSeconds, Math.Clamp(maximumBodyBytes, 0, MAXIMUM_BODY_BYTES), uri => new HttpRequestMessage(HttpMethod.Get, uri), addressCheck);

    /// <summary>Starts a POST of the fields as an HTML form (application/x-www-form-urlencoded).</summary>
    public WebRequest PostForm(string url, IReadOnlyDictionary<string, string> fields, float timeoutSeconds = DEFAULT_TIMEOUT_SECONDS)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var copy = new List<KeyValuePair<string, string>>(fields); // the caller may change the dictionary while the request runs
        return Send(url, timeoutSeconds, MAXIMUM_BODY_BYTES, uri => new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(copy) });
    }

    private WebRequest Send(string url, float timeoutSeconds, int maximumBodyBytes, Func<Uri, HttpRequestMessage> makeMessage, WebAddressCheck? addressCheck = null)
    {
        var request = new WebRequest(url ?? string.Empty);
        if (!UrlPolicy.TryAcceptWeb(url, out var uri, out string reason) || (addressCheck is not null && !addressCheck(url!, out _, out reason)))
        {
            _engine.Log.Warning($"WebRequest >> refused '{url}': {reason}");
            request.Finish(0, string.Empty, $"refused: {reason}", refused: true);
            return request;
        }

        if (!(timeoutSeconds > 0f) || float.IsInfinity(timeoutSeconds))
        {
            request.Finish(0, string.Empty, $"refused: the timeout {timeoutSeconds} s is not a positive number of seconds");
            return request;
        }

        var timeout = TimeSpan.FromSeconds(Math.Min(timeoutSeconds, MAXIMUM_TIMEOUT_SECONDS));
        _ = Run(Client, request, uri, makeMessage, timeout, maximumBodyBytes, addressCheck);
        return request;
    }

    private static async Task Run(HttpClient client, WebRequest request, Uri uri, Func<Uri, HttpRequestMessage> makeMessage, TimeSpan timeout, int maximumBodyBytes, WebAddressCheck? addressCheck)
    {
        using var cancel = new CancellationTokenSource(timeout);
        request.Attach(cancel);
        int status = 0;
        try
        {
            var message = makeMessage(uri);
            for (int hops = 0; ; hops++)
            {
                using (message)
                using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false))
                {
                    status = (int)response.StatusCode;
                    if (WebRedirect.TargetOf(response, uri) is not string target)
                    {
                        var (text, cutOff) = await ReadBody(response.Content, maximumBodyBytes, cancel.Token).ConfigureAwait(false);
                        string? error = cutOff ? $"the reply is larger than {maximumBodyBytes} bytes and was cut off"
                            : response.IsSuccessStatusCode ? null
                            : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
                        request.Finish(status, text, error, cutOff);
                        return;
                    }

                    // every hop passes the same checks as the first URL, so a server cannot send the client elsewhere
                    if (!WebRedirect.TryFollow(uri, target, hops, addressCheck, out var next, out string refusal))
                    {
                        request.Finish(status, string.Empty, refusal, refused: true);
                        return;
                    }

                    uri = next;
                }

                message = WebRedirect.NextMessage(message.Method, status, uri, makeMessage);
            }
        }
        catch (OperationCanceledException)
        {
            // an aborted request is already done, so this only lands for a timeout
            request.Finish(status, string.Empty, $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException ex)
        {
            request.Finish(status, string.Empty, Describe(ex));
        }
        catch (Exception ex)
        {
            // anything else (a broken stream, a handler that throws) still ends the request, so no caller waits forever
            request.Finish(status, string.Empty, $"the reply could not be read: {ex.Message}");
        }
        finally
        {
            request.Attach(null);
        }
    }

    private static async Task<(string Text, bool CutOff)> ReadBody(HttpContent content, int maximumBodyBytes, CancellationToken token)
    {
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            bool cutOff = false;
            while (true)
            {
                int read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
                if (read == 0)
                    break;
                int room = maximumBodyBytes - (int)body.Length;
                body.Write(buffer, 0, Math.Min(read, room));
                if (read > room)
                {
                    cutOff = true;
                    break;
                }
            }

            return (EncodingOf(content).GetString(body.GetBuffer(), 0, (int)body.Length), cutOff);
        }
    }

    private static Encoding EncodingOf(HttpContent content)
    {
        string? charset = content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset))
            return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8; // an unknown charset from an untrusted server is read as UTF-8
        }
    }

    private static string Describe(HttpRequestException ex) => ex.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => $"the host name could not be resolved (DNS): {ex.Message}",
        HttpRequestError.ConnectionError => $"could not connect: {ex.Message}",
        HttpRequestError.SecureConnectionError => $"the secure connection failed: {ex.Message}",
        _ => $"the request failed: {ex.Message}",
    };

    // per-request timeouts come from cancellation; the client's own timeout would throw a different exception
    private static HttpClient CreateClient(HttpMessageHandler handler)
    {
        if (handler is SocketsHttpHandler sockets)
            sockets.AllowAutoRedirect = false;
        else if (handler is HttpClientHandler classic)
            classic.AllowAutoRedirect = false;
        return new(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
