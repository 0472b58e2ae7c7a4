/*
 * Runs WebRequest against a real HttpListener on the loopback address and checks what the caller
 * sees afterwards. The server accepts requests on a background loop and answers each in its own
 * task, with the path choosing the behaviour. A request's outcome is produced off the main thread
 * and waits in the static MainThread queue, so a test sends, waits for work and drains before it
 * looks at the result. Failures found before any traffic, and aborts, are visible without a drain.
 * That queue is shared by the whole process, so it is emptied before and after each test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Networking;

/// <summary>A real HTTP server on 127.0.0.1 with a few routes.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly HttpListener _listener = new();
    /// <summary>
    /// Holds the /stall handler in place until Dispose sets it, so that a finished test does not
    /// leave a pool thread blocked for the full 30 seconds.
    /// </summary>
    private readonly ManualResetEventSlim _release = new();
    /// <summary>
    /// Raised by the accept loop and read from the test's thread, hence the Interlocked and
    /// Volatile access.
    /// </summary>
    private int _hits;

    public TestServer()
    {
        // The prefix has to name a concrete port, so one is picked before the listener exists.
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        // Has to come after Start, because the loop ends as soon as it sees a listener that is not
        // listening.
        _ = Task.Run(LoopAsync);
    }

    public int Port { get; }
    public int Hits => Volatile.Read(ref _hits);
    /// <summary>
    /// Set on each arrival and never reset, so it means that at least one request has reached the
    /// server, even if its handler has not answered yet.
    /// </summary>
    public ManualResetEventSlim FirstHit { get; } = new();
    public byte[] Png { get; set; } = [];

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The number has to be read while the probe
        // is still bound, and the probe stopped before another socket can take the port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Closing the listener makes the pending wait throw, which is the normal way out of
            // this loop. The filter turns that into a quiet return.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref _hits);
            FirstHit.Set();
            // Not awaited, so a handler stuck in /stall does not keep the loop from accepting the
            // next request.
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private void Handle(HttpListenerContext ctx)
    {
        var response = ctx.Response;
        try
        {
            switch (ctx.Request.Url!.AbsolutePath)
            {
                case "/hello":
                    Send(response, 200, Encoding.UTF8.GetBytes("{\"greeting\": \"hallo ü\"}"));
                    break;
                case "/missing":
                    Send(response, 404, "nope"u8.ToArray());
                    break;
                case "/png":
                    Send(response, 200, Png);
                    break;
                case "/big-announced":
                    // Send declares the 5000 bytes in Content-Length, so a client with a limit of
                    // 4096 can refuse from the headers alone.
                    Send(response, 200, new byte[5000]);
                    break;
                case "/big-streamed":
                    // A chunked answer carries no length, so the client must count as it reads:
                    // four chunks make 4000 bytes, and the fifth passes a limit of 4096.
                    response.SendChunked = true;
                    for (var i = 0; i < 10; i++) response.OutputStream.Write(new byte[1000]);
                    response.Close();
                    break;
                case "/stall":
                    // Headers and part of the body, then nothing: only the client's timeout ends this.
                    response.ContentLength64 = 100;
                    response.OutputStream.Write(new byte[10]);
                    response.OutputStream.Flush();
                    // Ends when Dispose sets the event or after 30 seconds. Abort then drops the
                    // connection with 90 of the promised 100 bytes unsent.
                    _release.Wait(TimeSpan.FromSeconds(30));
                    response.Abort();
                    break;
                default:
                    Send(response, 500, []);
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away, as the abort and limit tests intend.
        }
    }

    private static void Send(HttpListenerResponse response, int status, byte[] body)
    {
        response.StatusCode = status;
        // Must be set before the write, since the headers go out with the first body bytes.
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
        response.Close();
    }

    public void Dispose()
    {
        // Wakes a stalled handler first. Closing the listener then ends the accept loop.
        _release.Set();
        _listener.Close();
    }
}

[Collection("Engine")]
public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own server, with
    /// Hits starting at zero.
    /// </summary>
    private readonly TestServer _server = new();

    public WebRequestTests() => MainThread.Clear();

    public void Dispose()
    {
        // The server goes before the queue is cleared, so that outcomes set off by its closing
        // have a chance to be cleared too.
        _server.Dispose();
        MainThread.Clear();
    }

    /// <summary>Runs main-thread drains until the request is done, as the frame loop would; bounded.</summary>
    private static void DrainUntilDone(WebRequest request)
    {
        for (var i = 0; i < 3000 && !request.isDone; i++)
        {
            // The return value is ignored on purpose: a wait that runs out just uses up a round,
            // and the assertion after the loop reports a request that never finished.
            EngineRuntime.WaitForMainThreadWork(TimeSpan.FromSeconds(10));
            MainThread.Drain();
        }
        Assert.True(request.isDone, "the request did not finish");
    }

    [Fact]
    public void A_text_body_arrives_on_the_main_thread_only()
    {
        using var request = WebRequest.Get(_server.Url("/hello"));
        var operation = request.SendWebRequest();
        var completions = 0;
        operation.completed += _ => completions++;

        // Waits without draining, which leaves the answer queued and lets the next two assertions
        // look at the state in between.
        Assert.True(EngineRuntime.WaitForMainThreadWork(TimeSpan.FromSeconds(10)));
        Assert.False(request.isDone); // the answer is in, but not visible before the drain
        Assert.True(operation.KeepWaiting);
        DrainUntilDone(request);

        Assert.False(operation.KeepWaiting);
        Assert.Equal(1, completions);
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("{\"greeting\": \"hallo ü\"}", request.downloadHandler.text);
        Assert.Null(request.texture);
        // A request can be sent once; a second send throws even after a success.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_with_the_body()
    {
        using var request = WebRequest.Get(_server.Url("/missing"));
        request.SendWebRequest();
        DrainUntilDone(request);

        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        Assert.Equal(404, request.responseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.error);
        Assert.Equal("nope", request.downloadHandler.text);
    }

    [Fact]
    public void A_picture_request_decodes_the_png()
    {
        // 3 x 2 pixels of 4 bytes make 24 bytes, valued 0, 10, up to 230. All differ, so swapped
        // rows or colour channels would show in the comparison.
        var picture = new Texture2D(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))]);
        _server.Png = ImageConversion.EncodeToPNG(picture);
        using var good = WebRequest.GetTexture(_server.Url("/png"));
        good.SendWebRequest();
        DrainUntilDone(good);
        Assert.Equal(WebRequestResult.Success, good.result);
        Assert.NotNull(good.texture);
        Assert.Equal(picture.Pixels, good.texture.Pixels);

        // The server answers 200 with JSON here, so the transfer itself succeeds and the failure
        // comes from decoding: DataProcessingError, not ProtocolError.
        using var notPicture = WebRequest.GetTexture(_server.Url("/hello"));
        notPicture.SendWebRequest();
        DrainUntilDone(notPicture);
        Assert.Equal(WebRequestResult.DataProcessingError, notPicture.result);
        Assert.Null(notPicture.texture);
        Assert.NotNull(notPicture.error);
    }

    [Fact]
    public void A_server_that_stalls_mid_body_runs_into_the_timeout()
    {
        using var request = WebRequest.Get(_server.Url("/stall"));
        request.timeout = 1;
        request.SendWebRequest();
        DrainUntilDone(request);

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
        // The ten bytes that did arrive are not handed out as a partial body.
        Assert.Empty(request.downloadHandler.data);
    }

    [Theory]
    [InlineData("/big-announced")]
    [InlineData("/big-streamed")]
    public void A_body_over_the_limit_is_refused(string path)
    {
        using var request = WebRequest.Get(_server.Url(path));
        // Below both bodies, 5000 bytes announced and 10 x 1000 streamed, so the two routes must
        // end in the same refusal.
        request.maxBytes = 4096;
        request.SendWebRequest();
        DrainUntilDone(request);

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Contains("4096", request.error);
        Assert.Empty(request.downloadHandler.data);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/hello")]
    [InlineData("")]
    public void Other_addresses_fail_at_once_without_traffic(string url)
    {
        using var request = WebRequest.Get(url);
        var operation = request.SendWebRequest();

        // Checked with no drain in between: the refusal is complete when SendWebRequest returns,
        // and nothing is left in the queue.
        Assert.True(request.isDone);
        Assert.False(operation.KeepWaiting);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.NotNull(request.error);
        Assert.Equal(0, MainThread.Pending);
        Assert.Equal(0, _server.Hits);
    }

    [Fact]
    public void No_server_is_a_connection_error()
    {
        // The port was just probed and released, so nothing is expected to listen there. With no
        // answer at all, the response code stays 0.
        using var request = WebRequest.Get($"http://127.0.0.1:{TestServer.FreePort()}/x");
        request.SendWebRequest();
        DrainUntilDone(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.False(string.IsNullOrEmpty(request.error));
    }

    [Fact]
    public void Abort_ends_the_request_at_once_and_the_late_outcome_is_ignored()
    {
        var request = WebRequest.Get(_server.Url("/stall"));
        request.SendWebRequest();
        // Makes sure the request is really under way on the server, so that Abort cuts off a
        // running transfer and not one that has yet to start.
        Assert.True(_server.FirstHit.Wait(TimeSpan.FromSeconds(10)));

        request.Abort();
        Assert.True(request.isDone);
        Assert.Equal(("Request aborted", WebRequestResult.ConnectionError), (request.error, request.result));

        // The cancelled transfer still queues its outcome. Draining it must leave the error and
        // result set by Abort as they were.
        Assert.True(EngineRuntime.WaitForMainThreadWork(TimeSpan.FromSeconds(10)));
        MainThread.Drain();
        Assert.Equal(("Request aborted", WebRequestResult.ConnectionError), (request.error, request.result));
        request.Dispose();
    }
}
