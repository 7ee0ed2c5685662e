/*
 * Stands in for the network under the web client: SendAsync records each request and then hands it
 * to the given function, whose reply, exception or delay the client sees as its own.
 */
using System.Net;
using System.Threading;

namespace Beadfall.Engine.Tests.Net;

/// <summary>Answers requests from a function instead of the network, and remembers what it was sent.</summary>
internal sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) : HttpMessageHandler
{
    public List<(HttpMethod Method, Uri Url, string Body)> Received { get; } = [];

    public static FakeHandler Replying(HttpStatusCode status, string body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        // Requests may be in flight together on different threads, and List does not support
        // concurrent adds.
        lock (Received)
            Received.Add((request.Method, request.RequestUri!, body));
        return await respond(request, cancellationToken);
    }
}
