using System.Net;

namespace MotorBrawl.Engine;

/// <summary>
/// The real HTTP service on <see cref="HttpClient"/>: HTTPS only, a time-out per request, bodies up
/// to <see cref="MaxBodyBytes"/> read as UTF-8 (a longer reply fails), everything cancelled at the
/// end of the run so that closing the window never waits for the network.
/// </summary>
public sealed class HttpsGet : IHttpGet, IDisposable
{
    public const int MaxBodyBytes = 64 * 1024;

    readonly HttpClient client;
    readonly CancellationTokenSource shutdown = new();

    public HttpsGet() : this(new SocketsHttpHandler()) { }

    /// <summary>A client on its own handler (tests trust their loopback server's certificate this way).</summary>
    public HttpsGet(HttpMessageHandler handler)
    {
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public HttpGetRequest Get(string url, int timeoutMs)
    {
        var request = new HttpGetRequest(url);
        var uri = HttpsAddress.Check(url, out var error);
        if (uri == null) request.Fail(0, error);
        else if (timeoutMs <= 0) request.Fail(0, "no time to wait");
        else if (shutdown.IsCancellationRequested) request.Fail(0, "cancelled");
        else _ = Run(request, uri, timeoutMs);
        return request;
    }

    // Every way out finishes the request: nothing waits for a reply that will never come.
    async Task Run(HttpGetRequest request, Uri uri, int timeoutMs)
    {
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
            limit.CancelAfter(timeoutMs);
            using var reply = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            int status = (int)reply.StatusCode;
            if (!reply.IsSuccessStatusCode)
            {
                request.Fail(status, $"HTTP {status} {reply.ReasonPhrase}");
                return;
            }
            var body = await ReadCapped(reply.Content, limit.Token).ConfigureAwait(false);
            if (body == null) request.Fail(status, $"reply larger than {MaxBodyBytes} bytes");
            else request.Succeed(status, body);
        }
        catch (OperationCanceledException)
        {
            request.Fail(0, shutdown.IsCancellationRequested ? "cancelled" : $"timed out after {timeoutMs} ms");
        }
        catch (HttpRequestException e)
        {
            request.Fail(e.StatusCode is HttpStatusCode code ? (int)code : 0, e.Message);
        }
        catch (IOException e)
        {
            request.Fail(0, e.Message);
        }
        catch (Exception e)
        {
            // A handler's or the runtime's own fault (a disposed client, a refused certificate
            // callback that throws, an unsupported reply): still a failed request.
            request.Fail(0, $"{e.GetType().Name}: {e.Message}");
        }
    }

    static async Task<string?> ReadCapped(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[MaxBodyBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
        }
        return total > MaxBodyBytes ? null : System.Text.Encoding.UTF8.GetString(buffer, 0, total);
    }

    public void CancelAll() => shutdown.Cancel();

    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
        shutdown.Dispose();
    }
}
