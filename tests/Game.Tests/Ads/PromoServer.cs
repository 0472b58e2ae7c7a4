/*
 * Answers HTTP requests on a loopback port so that tests can download over real sockets. The
 * constructor finds a port, starts the listener and leaves a loop accepting requests in the
 * background. Each request is handled on its own task, which records the raw path and then sends
 * the stored answer, a 404, or a body that hangs part way. The test's thread and these tasks share
 * the file table and the request queue. Disposal wakes hung handlers and closes the listener,
 * which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace StyleShowdown.Game.Tests.Ads;

/// <summary>A real HTTP file host on 127.0.0.1 serving what a test puts at each raw path.</summary>
internal sealed class PromoServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly ManualResetEventSlim _release = new();

    public PromoServer()
    {
        // Port 0 lets the system pick a free port. The listener's prefix needs a concrete number,
        // so it is read from this probe, which must stop before the listener can bind the same
        // port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(LoopAsync);
    }

    public int Port { get; }

    /// <summary>The base address of the promotion host ("account folder" included).</summary>
    public string Base => $"http://127.0.0.1:{Port}/acct";

    /// <summary>Raw paths asked for, in arrival order.</summary>
    public string[] Requested => [.. _requested];

    /// <summary>Raw paths that never answer (until disposal).</summary>
    public HashSet<string> Stalling { get; } = new(StringComparer.Ordinal);

    public static string Feed => "/acct/CrossPromotions/main/Fennic/Links/LinksForCustomAdSequence.json";

    public static string Icon(string escapedName) => "/acct/CrossPromotions/main/Icons/" + escapedName + ".png";

    public void Put(string rawPath, byte[] body, int status = 200) => _files[rawPath] = (status, body);

    public void Put(string rawPath, string body, int status = 200) => Put(rawPath, Encoding.UTF8.GetBytes(body), status);

    private async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Closing the listener makes the pending wait throw, and that is how the loop ends.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private void Handle(HttpListenerContext ctx)
    {
        var raw = ctx.Request.RawUrl ?? "";
        _requested.Enqueue(raw);
        var response = ctx.Response;
        try
        {
            // Promises 100 bytes but sends 10, so the client sees an answer begin and then waits
            // for the other 90. The handler holds on until disposal or for 30 seconds, then
            // aborts.
            if (Stalling.Contains(raw))
            {
                response.ContentLength64 = 100;
                response.OutputStream.Write(new byte[10]);
                response.OutputStream.Flush();
                _release.Wait(TimeSpan.FromSeconds(30));
                response.Abort();
                return;
            }
            // Paths match exactly and still escaped, so "%20" and a space are different keys and a
            // query string counts as part of the path.
            var (status, body) = _files.TryGetValue(raw, out var file) ? file : (404, "missing"u8.ToArray());
            response.StatusCode = status;
            response.ContentLength64 = body.Length;
            response.OutputStream.Write(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up, as the limit and timeout cases intend.
        }
    }

    public void Dispose()
    {
        _release.Set();
        _listener.Close();
        _release.Dispose();
    }
}
