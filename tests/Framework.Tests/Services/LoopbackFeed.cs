/*
 * Gives the update tests a real HTTP server inside the test process. The constructor picks a port,
 * starts the listener and launches Serve without awaiting it. Serve then answers one request after
 * another until Dispose closes the listener, which makes the pending wait throw and ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelto.Tests.Services;

/// <summary>An update feed served on 127.0.0.1 at a free port, answering every request with one status and body (and a Location, when given).</summary>
internal sealed class LoopbackFeed : IDisposable
{
    private readonly HttpListener _listener = new();

    private readonly string? _location;

    public LoopbackFeed(int status, string body, string? location = null)
    {
        _location = location;
        Url = $"http://127.0.0.1:{FreePort()}/feed.json";
        // A listener prefix must end in a slash. Only scheme, host and port are kept, so a request
        // for any path gets the same reply.
        _listener.Prefixes.Add(new Uri(Url).GetLeftPart(UriPartial.Authority) + "/");
        _listener.Start();
        _ = Serve(status, Encoding.UTF8.GetBytes(body));
    }

    public string Url { get; }

    public void Dispose() => _listener.Close();

    /// <summary>A loopback port nothing listens on.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose. The probe is stopped before returning, so the caller can
        // bind the port or find it refusing connections.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve(int status, byte[] body)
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

            context.Response.StatusCode = status;
            if (_location is not null)
                context.Response.RedirectLocation = _location;
            context.Response.ContentType = "application/json";
            try
            {
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
            {
                // the client stopped reading an oversized body
            }
        }
    }
}
