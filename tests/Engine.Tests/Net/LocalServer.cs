/*
 * Gives tests a real HTTP endpoint. The constructor picks a port, starts listening and leaves
 * Serve running, which takes one request at a time until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Beadfall.Engine.Tests.Net;

/// <summary>A web server on 127.0.0.1 at a free port, answering each request with a function; never the real network.</summary>
internal sealed class LocalServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public LocalServer(Action<HttpListenerRequest, HttpListenerResponse> answer)
    {
        BaseUrl = new Uri($"http://127.0.0.1:{FreePort()}/");
        _listener.Prefixes.Add(BaseUrl.AbsoluteUri);
        _listener.Start();
        // Runs unawaited, since the loop ends only when the listener is closed.
        _ = Serve(answer);
    }

    public Uri BaseUrl { get; }

    public void Dispose() => _listener.Close();

    private async Task Serve(Action<HttpListenerRequest, HttpListenerResponse> answer)
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return; // closed
            }

            answer(context.Request, context.Response);
            // Sends the reply, so the answer function only fills it in; one left untouched goes
            // out as an empty 200.
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port, which is released again for the listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
