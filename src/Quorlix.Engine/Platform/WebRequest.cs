using System.Net.Http;

namespace Quorlix.Engine;

/// <summary>
/// A GET or POST over HTTP with a time-out. It completes on a worker thread; the main thread polls
/// <see cref="isDone"/> (or passes a callback to <see cref="Send"/>, which runs on the main thread).
/// Only http and https addresses are sent. Headless runs send nothing (so a seed replays a run exactly)
/// unless a test installs <see cref="Handler"/>.
/// </summary>
public sealed class WebRequest
{
    public const float DefaultTimeoutSeconds = 10f;
    static HttpClient? client;
    static HttpMessageHandler? handler;

    /// <summary>Replaces the network for every later request (tests); null restores the real one.</summary>
    public static HttpMessageHandler? Handler
    {
        get => handler;
        set { handler = value; client = null; }
    }

    readonly HttpMethod method;
    readonly HttpContent? body;
    volatile bool done;
    int sent;

    public string url { get; }
    public float timeoutSeconds { get; }
    /// <summary>The largest reply body read; a longer one fails the request. Unlimited when 0 or less.</summary>
    public int maxReplyBytes { get; private set; }
    public bool isDone => done;
    /// <summary>The reply body (empty until done, or on failure).</summary>
    public string text { get; private set; } = "";
    /// <summary>Null on success; the failure otherwise (a connection error, a time-out or an HTTP error status).</summary>
    public string? error { get; private set; }
    /// <summary>The HTTP status code, or 0 when no reply came.</summary>
    public long responseCode { get; private set; }

    WebRequest(HttpMethod method, string url, HttpContent? body, float timeoutSeconds)
    {
        this.method = method;
        this.url = url;
        this.body = body;
        this.timeoutSeconds = timeoutSeconds;
    }

    public static WebRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        new(HttpMethod.Get, url, null, timeoutSeconds);

    /// <summary>A POST of a form (possibly empty).</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>>? form = null, float timeoutSeconds = DefaultTimeoutSeconds, int maxReplyBytes = 0) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(form ?? Array.Empty<KeyValuePair<string, string>>()), timeoutSeconds) { maxReplyBytes = maxReplyBytes };

    /// <summary>Starts the request; <paramref name="onDone"/> runs on the main thread once it completes.</summary>
    /// <remarks>A request is sent once: a second call is ignored with a warning (its callback never runs).</remarks>
    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        if (Interlocked.Exchange(ref sent, 1) == 1)
        {
            Log.Warning($"web: {method} {url} was already sent; the second send is ignored");
            return this;
        }
        if (!Browser.IsWebAddress(url, out _)) { Finish(0, "", $"refused address \"{url}\": only http and https are sent", onDone); return this; }
        if (Application.isHeadless && handler == null) { Finish(0, "", "network disabled in headless runs", onDone); return this; }
        var http = client ??= new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { Timeout = Timeout.InfiniteTimeSpan };
        _ = Task.Run(() => RunAsync(http, onDone));
        return this;
    }

    async Task RunAsync(HttpClient http, Action<WebRequest>? onDone)
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.001f, timeoutSeconds)));
        try
        {
            using var message = new HttpRequestMessage(method, url) { Content = body };
            using var reply = await http.SendAsync(message, cancel.Token).ConfigureAwait(false);
            int code = (int)reply.StatusCode;
            string? content = await ReadBody(reply.Content, cancel.Token).ConfigureAwait(false);
            if (content == null) { Finish(code, "", $"the reply is larger than {maxReplyBytes} bytes", onDone); return; }
            Finish(code, content, reply.IsSuccessStatusCode ? null : $"HTTP {code} {reply.ReasonPhrase}", onDone);
        }
        catch (OperationCanceledException) { Finish(0, "", $"timed out after {timeoutSeconds:0.###} s", onDone); }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end: a caller polling isDone would otherwise wait forever.
            Finish(0, "", e.Message, onDone);
        }
    }

    /// <summary>The body as text, or null when it is longer than <see cref="maxReplyBytes"/> (read no further than that).</summary>
    async Task<string?> ReadBody(HttpContent content, CancellationToken cancel)
    {
        if (maxReplyBytes <= 0) return await content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[maxReplyBytes + 1];
        int total = 0, n;
        while (total < buffer.Length && (n = await stream.ReadAsync(buffer.AsMemory(total), cancel).ConfigureAwait(false)) > 0) total += n;
        return total > maxReplyBytes ? null : System.Text.Encoding.UTF8.GetString(buffer, 0, total);
    }

    void Finish(long code, string content, string? failure, Action<WebRequest>? onDone)
    {
        responseCode = code;
        text = content;
        error = failure;
        // The callback is queued before the request reads as done, so a poller that sees isDone and drains the
        // queue always finds it there.
        if (failure != null || onDone != null)
        {
            MainThreadDispatcher.Enqueue(() =>
            {
                if (failure != null) Log.Warning($"web: {method} {url}: {failure}");
                onDone?.Invoke(this);
            });
        }
        done = true; // published last: a reader that sees isDone sees the fields
    }
}
