/*
 * Serves canned HTTP responses on a loopback port so that transfer code can be tested against
 * slow, stalled, endless or failing downloads. The constructor starts the listener and an accept
 * loop, which hands each request to its own task; that task logs the request, looks up its route
 * and writes the body. Test threads and answer tasks share the route table and the request log,
 * and the methods here lock the collection itself around each use. One cancellation token ends the
 * accept loop and the deliberate waits on disposal.
 */
using System.Net;
using System.Net.Sockets;

namespace Easel.Testing;

/// <summary>
/// A small HTTP server on 127.0.0.1 for transfer tests: each path answers with a status and a body, sent in
/// chunks, optionally stopping after some bytes and staying silent until the server is disposed, repeating the
/// body for ever, or sending it slowly. "/echo" answers with the request's method, content type and body.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Keys carry one leading slash and are matched exactly, case included, against the URL's path
    /// without its query.
    /// </summary>
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    /// <param name="Endless">The body is sent again and again, with no length announced, until the client goes.</param>
    /// <param name="BytesPerSecond">When above 0, the body trickles out at about this rate.</param>
    public sealed record Route(int Status, byte[] Body, int StallAfter = -1, bool Endless = false, int BytesPerSecond = 0);

    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    public List<string> Requests { get; } = [];

    public void Add(string path, int status, byte[] body, int stallAfter = -1, bool endless = false, int bytesPerSecond = 0)
    {
        // Adding a path again replaces its route, but an answer already under way keeps the route
        // it looked up.
        lock (_routes)
            _routes["/" + path.TrimStart('/')] = new Route(status, body, stallAfter, endless, bytesPerSecond);
    }

    public void Remove(string path)
    {
        lock (_routes)
            _routes.Remove("/" + path.TrimStart('/'));
    }

    /// <summary>The requests whose path starts with <paramref name="prefix"/>.</summary>
    public string[] RequestsUnder(string prefix)
    {
        lock (Requests)
            return Requests.Where(r => r.StartsWith("/" + prefix.TrimStart('/'), StringComparison.Ordinal)).ToArray();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port, which is released on return so that the HTTP
        // listener can bind it.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                // Closing the listener makes the pending accept throw; the filter takes that for a
                // normal end only once the token is cancelled.
                return;
            }
            // Not awaited, so a stalled or endless answer does not keep other requests waiting.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        // An entry is the path, plus a space and the Range header if one was sent, such as "/a.bin
        // bytes=100-".
        lock (Requests)
            Requests.Add(path + (context.Request.Headers["Range"] is { } range ? " " + range : ""));
        Route? route;
        lock (_routes)
            _routes.TryGetValue(path, out route);
        // Takes precedence over a route registered under the same path.
        if (path == "/echo")
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
            route = new Route(200, [.. System.Text.Encoding.UTF8.GetBytes(context.Request.HttpMethod + " " + context.Request.ContentType + "\n"), .. body.ToArray()]);
        }
        route ??= new Route(404, "not found"u8.ToArray());
        try
        {
            context.Response.StatusCode = route.Status;
            if (route.Endless)
            {
                context.Response.SendChunked = true;
                while (!_stop.IsCancellationRequested)
                    await context.Response.OutputStream.WriteAsync(route.Body, _stop.Token).ConfigureAwait(false);
                return;
            }
            // The full length is announced even if the body will stall, so the client knows that
            // bytes are still missing.
            context.Response.ContentLength64 = route.Body.Length;
            if (route.BytesPerSecond > 0)
            {
                for (int at = 0; at < route.Body.Length; at++)
                {
                    await context.Response.OutputStream.WriteAsync(route.Body.AsMemory(at, 1), _stop.Token).ConfigureAwait(false);
                    await context.Response.OutputStream.FlushAsync(_stop.Token).ConfigureAwait(false);
                    // Whole milliseconds per byte: a rate of 50 waits 20 ms, and one above 1000
                    // waits 0.
                    await Task.Delay(1000 / route.BytesPerSecond, _stop.Token).ConfigureAwait(false);
                }
                context.Response.Close();
                return;
            }
            int sent = 0;
            while (sent < route.Body.Length)
            {
                // With 0 the stall comes before any body byte; at or beyond the body's length it
                // never happens.
                if (route.StallAfter >= 0 && sent >= route.StallAfter)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                    return;
                }
                int count = Math.Min(1000, route.Body.Length - sent);
                // Cuts the chunk to stop exactly at the limit: 5000 bytes stalling after 2500 go
                // out as 1000, 1000 and 500.
                if (route.StallAfter >= 0)
                    count = Math.Min(count, route.StallAfter - sent);
                await context.Response.OutputStream.WriteAsync(route.Body.AsMemory(sent, count)).ConfigureAwait(false);
                await context.Response.OutputStream.FlushAsync().ConfigureAwait(false);
                sent += count;
            }
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server stops.
        }
    }

    public void Dispose()
    {
        // Cancel before closing, because the accept loop's exception filter checks the token.
        _stop.Cancel();
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}
