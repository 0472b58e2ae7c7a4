/*
 * Checks how web requests treat redirects: hops within http are followed up to a limit, and a
 * redirect to another scheme ends the request with an error. A small local server gives out the
 * prepared targets and records the paths it was asked for, which shows what the client really
 * fetched. The server runs on background tasks, while the test thread plays the engine's main
 * thread and drains its queue until the request is done.
 */
using StyleShowdown.Engine.Testing;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace StyleShowdown.Engine.Tests.Networking;

/// <summary>
/// A hostile server on 127.0.0.1 written on a bare socket, so it can send any Location header at all:
/// GET /go/N answers with the N-th redirect of its table, every other path with 200 "ok". Counts the paths asked for.
/// </summary>
internal sealed class RedirectServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number is known only after Start, so the
    /// constructor reads it there.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public RedirectServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(LoopAsync);
    }

    public int Port { get; }
    /// <summary>
    /// Read by the serving tasks without a lock, so a test must change it only while no request is
    /// running.
    /// </summary>
    public List<string> Targets { get; } = [];
    public ConcurrentQueue<string> Asked { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    private async Task LoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Disposing cancels the token and stops the listener; either one ends the waiting
            // accept here, and the loop returns quietly.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
                var first = await reader.ReadLineAsync() ?? "";
                // Reads the headers up to the empty line, or to the end of the connection. A GET
                // has no body, so the answer can follow at once.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
                var path = first.Split(' ') is [_, var p, ..] ? p : "";
                // Recorded before the answer is sent, so a path is already in the queue when the
                // client has its reply.
                Asked.Enqueue(path);
                string head;
                if (path.StartsWith("/go/", StringComparison.Ordinal) && int.TryParse(path[4..], out var n) && n < Targets.Count)
                    head = $"HTTP/1.1 302 Found\r\nLocation: {Targets[n]}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                else
                    head = "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            }
            catch (IOException)
            {
                // The client went away.
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

[Collection("Engine")]
public sealed class RedirectTests : IDisposable
{
    private readonly RedirectServer _server = new();

    /// <summary>
    /// The main-thread queue is shared by the whole process, so work left by another test is thrown
    /// away before and after.
    /// </summary>
    public RedirectTests() => MainThread.Clear();

    public void Dispose()
    {
        _server.Dispose();
        MainThread.Clear();
    }

    /// <summary>
    /// Sends the request and pumps the main-thread queue until it is done. The number of rounds is
    /// bounded, so a completion that never arrives ends in the assertion and not in an endless
    /// loop.
    /// </summary>
    private static WebRequest Fetch(string url)
    {
        var request = WebRequest.Get(url);
        request.timeout = 5;
        request.SendWebRequest();
        for (var i = 0; i < 4000 && !request.isDone; i++)
        {
            EngineRuntime.WaitForMainThreadWork(TimeSpan.FromSeconds(10));
            MainThread.Drain();
        }
        Assert.True(request.isDone, "the request never finished");
        return request;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/plain;base64,aGk=")]
    [InlineData("ftp://127.0.0.1:{port}/x")]
    [InlineData("foo://127.0.0.1:{port}/x")]
    [InlineData("http://[::1")] // no address at all: the answer itself is the error
    public void A_redirect_anywhere_but_http_or_https_ends_the_request_with_an_error_naming_it(string target)
    {
        // Attribute arguments must be constants, while the port is known only at run time, so it
        // is filled in here.
        target = target.Replace("{port}", _server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        _server.Targets.Add(target);

        using var request = Fetch(_server.Url("/go/0"));

        Assert.Contains(request.result, new[] { WebRequestResult.ConnectionError, WebRequestResult.ProtocolError });
        // The error must come from judging the target, not from waiting in vain for it to answer.
        Assert.NotEqual("Request timeout", request.error);
        Assert.Empty(request.downloadHandler.data);
        Assert.DoesNotContain("/x", _server.Asked); // nothing was fetched from the other scheme's host
        // The malformed http address is left out, as its error need not have this wording; the
        // check above still asks for a failure.
        if (!target.StartsWith("http", StringComparison.Ordinal))
            Assert.Contains($"Redirect to '{target}' refused", request.error);
    }

    [Fact]
    public void Redirects_within_http_are_followed_relative_or_absolute_a_few_hops_only()
    {
        _server.Targets.AddRange(["/go/1", _server.Url("/go/2"), "/done"]);
        // The braces dispose the first request before its targets are cleared for the second.
        using (var ok = Fetch(_server.Url("/go/0")))
        {
            Assert.Equal(WebRequestResult.Success, ok.result);
            Assert.Equal("ok", ok.downloadHandler.text);
            Assert.Equal(["/go/0", "/go/1", "/go/2", "/done"], _server.Asked);
        }

        _server.Targets.Clear();
        // The chain is not endless: /go/19 leads to /go/20, which has no target and would answer
        // 200. The test therefore needs a limit below 20 hops.
        for (var i = 0; i < 20; i++) _server.Targets.Add($"/go/{i + 1}");
        using var loop = Fetch(_server.Url("/go/0"));
        Assert.Equal(WebRequestResult.ConnectionError, loop.result);
        Assert.StartsWith($"Too many redirects (more than {WebRequest.MaxRedirects})", loop.error);
    }
}
