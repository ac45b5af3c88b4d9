using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Easel.Net;

/// <summary>
/// One web request run by a worker: a GET or a POST to an http(s) address, or a read of a local file (a rooted
/// path or a file:// address). Received bytes are queued in chunks that the main thread drains in order with
/// <see cref="DrainChunks"/>; nothing is kept once drained. The request has no time-out of its own: callers time
/// silence themselves and <see cref="Abort"/>.
/// </summary>
public sealed class WebTransfer : IDisposable
{
    public const int DefaultChunkSize = 4096;

    // One client for every request, as HttpClient wants; time-outs are the callers' own.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true }) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly ConcurrentQueue<byte[]> _chunks = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _work;
    private long _received;
    private int _status;
    private string? _error;

    private WebTransfer(Func<WebTransfer, CancellationToken, Task> work)
    {
        _work = Task.Run(() => work(this, _cancel.Token));
    }

    /// <summary>Starts a GET (or a file read) of <paramref name="address"/>.</summary>
    /// <param name="maxBytes">The most the answer may hold: past it, or when the answer announces more, the transfer stops and fails.</param>
    public static WebTransfer Get(string address, IReadOnlyDictionary<string, string>? headers = null, int chunkSize = DefaultChunkSize, long maxBytes = long.MaxValue) =>
        new((t, token) => t.RunAsync(address, HttpMethod.Get, null, null, headers, chunkSize, maxBytes, token));

    /// <summary>Starts a POST of <paramref name="body"/> with the given content type ("application/x-www-form-urlencoded", "text/plain").</summary>
    public static WebTransfer Post(string address, byte[] body, string contentType, IReadOnlyDictionary<string, string>? headers = null, long maxBytes = long.MaxValue) =>
        new((t, token) => t.RunAsync(address, HttpMethod.Post, body, contentType, headers, DefaultChunkSize, maxBytes, token));

    public bool IsDone => _work.IsCompleted;

    /// <summary>The response status (200 for a file read, 0 before an answer or without one).</summary>
    public int StatusCode => Volatile.Read(ref _status);

    /// <summary>Bytes received so far, drained or not.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>Why the request failed: a network or file error, or a server error status; null on success.</summary>
    public string? Error => IsDone ? _error ?? (StatusCode >= 400 ? $"HTTP/1.1 {StatusCode} {ReasonOf(StatusCode)}" : null) : null;

    /// <summary>True when no answer came (network or file error), as opposed to an error status.</summary>
    public bool IsNetworkError => IsDone && _error is not null;

    public bool IsHttpError => IsDone && _error is null && StatusCode >= 400;

    /// <summary>Hands every queued chunk to <paramref name="receive"/>, oldest first; returns how many.</summary>
    public int DrainChunks(Action<byte[]> receive)
    {
        int count = 0;
        while (_chunks.TryDequeue(out byte[]? chunk))
        {
            receive(chunk);
            count++;
        }
        return count;
    }

    /// <summary>True while chunks wait to be drained.</summary>
    public bool HasChunks => !_chunks.IsEmpty;

    public void Abort() => _cancel.Cancel();

    public void Dispose()
    {
        _cancel.Cancel();
        _chunks.Clear();
    }

    private async Task RunAsync(string address, HttpMethod method, byte[]? body, string? contentType,
        IReadOnlyDictionary<string, string>? headers, int chunkSize, long maxBytes, CancellationToken token)
    {
        try
        {
            if (LocalPathOf(address) is { } path)
            {
                await using FileStream file = File.OpenRead(path);
                Volatile.Write(ref _status, 200);
                await PumpAsync(file, chunkSize, maxBytes, token).ConfigureAwait(false);
                return;
            }
            if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
            {
                _error = $"Cannot request '{address}': it is neither an http(s) address nor a local file.";
                return;
            }
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null)
            {
                request.Content = new ByteArrayContent(body);
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType ?? "application/octet-stream");
            }
            foreach ((string name, string value) in headers ?? new Dictionary<string, string>())
                request.Headers.TryAddWithoutValidation(name, value);
            using HttpResponseMessage response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            Volatile.Write(ref _status, (int)response.StatusCode);
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                _error = TooLong(maxBytes);
                return;
            }
            await using Stream stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            await PumpAsync(stream, chunkSize, maxBytes, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            _error = "Request aborted";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _error = e.Message;
        }
    }

    private async Task PumpAsync(Stream source, int chunkSize, long maxBytes, CancellationToken token)
    {
        var buffer = new byte[chunkSize];
        int read;
        while ((read = await source.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // An answer that never ends must not fill the memory: past the limit nothing more is kept.
            if (Interlocked.Read(ref _received) + read > maxBytes)
            {
                _error = TooLong(maxBytes);
                return;
            }
            _chunks.Enqueue(buffer.AsSpan(0, read).ToArray());
            Interlocked.Add(ref _received, read);
        }
    }

    private static string TooLong(long maxBytes) => $"The answer is longer than the {maxBytes} bytes it may have.";

    /// <summary>The file a local address names, or null for a web address.</summary>
    private static string? LocalPathOf(string address)
    {
        if (address.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            string rest = address["file://".Length..];
            if (rest.StartsWith('/'))
            {
                // "file:///" + a rooted path ("file:////data/...") names that path, not a network share.
                string path = Uri.UnescapeDataString("/" + rest.TrimStart('/'));
                return path.Length > 2 && path[2] == ':' && char.IsAsciiLetter(path[1]) ? path[1..] : path;
            }
            return Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri.LocalPath : rest;
        }
        return Path.IsPathRooted(address) && !address.Contains("://", StringComparison.Ordinal) ? address : null;
    }

    private static string ReasonOf(int status) =>
        Enum.IsDefined(typeof(System.Net.HttpStatusCode), status) ? ((System.Net.HttpStatusCode)status).ToString() : "Error";
}
