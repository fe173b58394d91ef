/*
 * Answers HTTP requests on a free loopback port for tests that need a real server. The constructor
 * picks the port and starts Serve in the background, which handles one request at a time until
 * Dispose closes the listener. Requests is filled by that task and read by the test, hence the
 * concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>A real HTTP server on loopback that stands for the ad-data server: fails the first few requests, then says "ok".</summary>
internal sealed class LoopbackAdServer : IDisposable
{
    private readonly HttpListener listener = new();
    private int failuresLeft;

    public LoopbackAdServer(int failFirst)
    {
        failuresLeft = failFirst;
        // Port 0 lets the system choose a free port. The listener's prefix needs the actual
        // number, so the probe reads it and lets go of the port first.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>Every request as path and body, in arrival order, failed ones included.</summary>
    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is the normal end of
                // this loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            // Recorded before the answer is written, so a client that has its answer finds its
            // request already in the queue.
            Requests.Enqueue((context.Request.Url!.AbsolutePath, await reader.ReadToEndAsync()));
            // With failFirst 2 the counter goes to 1, 0 and -1, so two requests get 503 and the
            // third gets 200.
            var fail = Interlocked.Decrement(ref failuresLeft) >= 0;
            context.Response.StatusCode = fail ? 503 : 200;
            var answer = Encoding.UTF8.GetBytes(fail ? "busy" : """{"status":"ok"}""");
            await context.Response.OutputStream.WriteAsync(answer);
            context.Response.Close();
        }
    }
}
