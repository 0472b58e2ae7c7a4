using System.Buffers;
using System.Net;
using System.Text;

namespace StyleShowdown.Engine.Networking;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,
    /// <summary>The server answered with a success status and the body was received (and decoded, for pictures).</summary>
    Success,
    /// <summary>No answer: bad address, no connection, timeout or abort.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status (400 and above).</summary>
    ProtocolError,
    /// <summary>The body was too large or could not be decoded.</summary>
    DataProcessingError,
}

/// <summary>The received body of a web request.</summary>
public sealed class DownloadHandler
{
    private string? _text;

    internal DownloadHandler() { }

    /// <summary>The body bytes (empty until the request is done).</summary>
    public byte[] data { get; internal set; } = [];

    /// <summary>The body as text (UTF-8 unless the body starts with another byte-order mark).</summary>
    public string text => _text ??= DecodeText(data);

    private static string DecodeText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

/// <summary>A sent web request that a routine can yield on; it stops waiting once the request is done.</summary>
public sealed class WebRequestAsyncOperation : CustomYieldInstruction
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    /// <summary>The request this operation belongs to.</summary>
    public WebRequest webRequest { get; }

    /// <summary>Whether the request is done.</summary>
    public bool isDone => webRequest.isDone;

    /// <summary>0 while running, 1 when done.</summary>
    public float progress => webRequest.isDone ? 1f : 0f;

    /// <inheritdoc />
    public override bool KeepWaiting => !webRequest.isDone;

    /// <summary>Raised on the main thread when the request is done.</summary>
    public event Action<WebRequestAsyncOperation>? completed;

    internal void RaiseCompleted() => completed?.Invoke(this);
}

/// <summary>
/// A GET request for text or a PNG picture over one shared HTTP client. Only absolute http and https addresses are
/// requested; others fail at once. The whole exchange is bounded by <see cref="timeout"/> and the body by
/// <see cref="maxBytes"/>. The outcome becomes visible on the main thread, at the main-thread drain after it arrives.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Seconds allowed for the whole exchange unless <see cref="timeout"/> says otherwise.</summary>
    public const int DefaultTimeout = 10;

    /// <summary>Largest body accepted unless <see cref="maxBytes"/> says otherwise.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>Redirects followed before a request gives up.</summary>
    public const int MaxRedirects = 5;

    private static readonly HttpClient Client = CreateClient();

    private readonly bool _wantTexture;
    private WebRequestAsyncOperation? _operation;
    private CancellationTokenSource? _cancel;
    private volatile bool _abortRequested;

    private WebRequest(string url, bool wantTexture)
    {
        this.url = url;
        _wantTexture = wantTexture;
    }

    /// <summary>A request for a text or binary body.</summary>
    public static WebRequest Get(string url) => new(url, wantTexture: false);

    /// <summary>A request for a PNG picture, decoded into <see cref="texture"/> off the main thread.</summary>
    public static WebRequest GetTexture(string url) => new(url, wantTexture: true);

    /// <summary>The address as given.</summary>
    public string url { get; }

    /// <summary>Seconds allowed for connecting, the headers and the whole body; 0 or less means <see cref="DefaultTimeout"/>.</summary>
    public int timeout { get; set; } = DefaultTimeout;

    /// <summary>Largest body accepted, in bytes; a longer body ends the request with an error. 0 or less means <see cref="DefaultMaxBytes"/>.</summary>
    public long maxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Whether the request has finished, one way or another.</summary>
    public bool isDone { get; private set; }

    /// <summary>How the request ended; <see cref="WebRequestResult.InProgress"/> until then.</summary>
    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>What went wrong, or null.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status code, or 0 when no answer came.</summary>
    public long responseCode { get; private set; }

    /// <summary>The received body.</summary>
    public DownloadHandler downloadHandler { get; } = new();

    /// <summary>The decoded picture of a <see cref="GetTexture"/> request that succeeded, else null.</summary>
    public Texture2D? texture { get; private set; }

    /// <summary>Starts the request (once). An address that is not absolute http or https fails at once, without any traffic.</summary>
    /// <exception cref="InvalidOperationException">The request was already sent.</exception>
    public WebRequestAsyncOperation SendWebRequest()
    {
        if (_operation is not null) throw new InvalidOperationException("a web request can be sent only once");
        _operation = new WebRequestAsyncOperation(this);

        if (!Application.TryNormalizeWebUrl(url, out var address))
        {
            Finish(new Outcome(WebRequestResult.ConnectionError, "Invalid address: only absolute http and https addresses are requested", 0, [], null));
            return _operation;
        }

        var seconds = timeout > 0 ? timeout : DefaultTimeout;
        var limit = maxBytes > 0 ? maxBytes : DefaultMaxBytes;
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        _cancel = cancel;
        _ = Task.Run(() => RunAsync(address, limit, cancel));
        return _operation;
    }

    /// <summary>Stops a running request; it is done at once with a connection error.</summary>
    public void Abort()
    {
        if (isDone || _operation is null) return;
        _abortRequested = true;
        try { _cancel?.Cancel(); }
        catch (ObjectDisposedException) { } // the transfer just ended on its own
        Finish(new Outcome(WebRequestResult.ConnectionError, "Request aborted", 0, [], null));
    }

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => Abort();

    private readonly record struct Outcome(WebRequestResult Result, string? Error, long Code, byte[] Data, Texture2D? Texture);

    private async Task RunAsync(string address, long limit, CancellationTokenSource cancel)
    {
        Outcome outcome;
        long code = 0;
        try
        {
            var token = cancel.Token;
            var current = new Uri(address);
            var hops = 0;
            while (true)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, current);
                using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                code = (long)response.StatusCode;
                if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
                {
                    // Followed here, not by the handler: only to http and https, and only a few hops.
                    if (++hops > MaxRedirects)
                    {
                        outcome = new(WebRequestResult.ConnectionError, $"Too many redirects (more than {MaxRedirects}), the last to {ForLog(location.OriginalString)}", code, [], null);
                        break;
                    }
                    if (!TryFollow(current, location, out var next))
                    {
                        outcome = new(WebRequestResult.ConnectionError, $"Redirect to {ForLog(location.OriginalString)} refused: only http and https addresses are followed", code, [], null);
                        break;
                    }
                    current = next;
                    continue;
                }
                outcome = await ReadOutcomeAsync(response, code, limit, token).ConfigureAwait(false);
                break;
            }
        }
        catch (OperationCanceledException)
        {
            outcome = new(WebRequestResult.ConnectionError, _abortRequested ? "Request aborted" : "Request timeout", code, [], null);
        }
        catch (Exception e)
        {
            // Whatever goes wrong (a bad redirect address, a broken answer), the request ends with an error.
            outcome = new(WebRequestResult.ConnectionError, Flatten(e), code, [], null);
        }
        finally
        {
            cancel.Dispose();
        }
        MainThread.Post(() => Finish(outcome));
    }

    private async Task<Outcome> ReadOutcomeAsync(HttpResponseMessage response, long code, long limit, CancellationToken token)
    {
        if (response.Content.Headers.ContentLength is { } announced && announced > limit) return TooLarge(code, limit);
        var body = await ReadBodyAsync(response.Content, limit, token).ConfigureAwait(false);
        if (body is null) return TooLarge(code, limit);
        if (!response.IsSuccessStatusCode)
            return new(WebRequestResult.ProtocolError, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), code, body, null);
        if (!_wantTexture) return new(WebRequestResult.Success, null, code, body, null);
        return ImageConversion.DecodePNG(body) is { } tex
            ? new(WebRequestResult.Success, null, code, body, tex)
            : new(WebRequestResult.DataProcessingError, "The body is not a PNG picture this game can show", code, body, null);
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The absolute http or https address a redirect points to, relative ones resolved against the current address.</summary>
    private static bool TryFollow(Uri current, Uri location, out Uri next)
    {
        next = current;
        if (!Uri.TryCreate(current, location.OriginalString, out var resolved)) return false;
        if (!Application.TryNormalizeWebUrl(resolved.AbsoluteUri, out var normalized)) return false;
        next = new Uri(normalized);
        return true;
    }

    /// <summary>An address from a server, made safe for one log line.</summary>
    private static string ForLog(string address)
    {
        var text = address.Length > 200 ? address[..200] + "..." : address;
        return "'" + string.Concat(text.Select(c => char.IsControl(c) ? '?' : c)) + "'";
    }

    /// <summary>Reads the body up to the limit; null when it is longer.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, long limit, CancellationToken token)
    {
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            using var collected = new MemoryStream();
            var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
            try
            {
                int n;
                while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
                {
                    if (collected.Length + n > limit) return null;
                    collected.Write(chunk, 0, n);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(chunk);
            }
            return collected.ToArray();
        }
    }

    private static Outcome TooLarge(long code, long limit) =>
        new(WebRequestResult.DataProcessingError, $"The body is larger than the limit of {limit} bytes", code, [], null);

    private static string Flatten(Exception e)
    {
        var text = e.InnerException is { } inner && !string.IsNullOrEmpty(inner.Message) ? $"{e.Message} ({inner.Message})" : e.Message;
        return text.Replace('\n', ' ').Replace('\r', ' ');
    }

    private void Finish(Outcome outcome)
    {
        if (isDone) return; // an abort already settled it
        result = outcome.Result;
        error = outcome.Error;
        responseCode = outcome.Code;
        downloadHandler.data = outcome.Data;
        texture = outcome.Texture;
        isDone = true;
        _operation?.RaiseCompleted();
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            AllowAutoRedirect = false, // followed by RunAsync, which checks every hop
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        if (Application.productName.Length > 0) client.DefaultRequestHeaders.UserAgent.ParseAdd(Application.productName + "/1.0");
        return client;
    }
}
