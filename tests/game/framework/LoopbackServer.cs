using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>A tiny HTTP server on loopback whose answers a test scripts: a status, a body, and a way to misbehave.</summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Misbehaviour
    {
        None,
        /// <summary>Sends the headers and half the body, then nothing until the server stops.</summary>
        Stall,
        /// <summary>Sends the headers and half the body, then closes the connection.</summary>
        Drop,
        /// <summary>Sends the body in twenty pieces, 200 ms apart.</summary>
        Trickle,
    }

    public sealed record Reply(int Status, byte[] Body, string? ContentType = "application/octet-stream", Misbehaviour Mode = Misbehaviour.None, int TrickleGapMs = 200);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide;
    /// BaseUrl reads the number back once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, Reply> replies = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Set(string path, Reply reply) => replies[path] = reply;

    /// <summary>
    /// A path nobody asked for gives 0. Requests answered with 404 count too, because Serve counts
    /// before it looks for a reply.
    /// </summary>
    public int Hits(string path) => hits.TryGetValue(path, out var n) ? n : 0;

    public void Dispose()
    {
        // Stalled and trickling replies wait on this token, so cancelling is what lets them end.
        stop.Cancel();
        listener.Stop();
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a stalled reply does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPath(stream);
                hits.AddOrUpdate(path, 1, static (_, n) => n + 1);
                var reply = replies.TryGetValue(path, out var r) ? r : new Reply(404, Encoding.UTF8.GetBytes("not here"), "text/plain");
                var head = new StringBuilder($"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Scripted")}\r\n");
                if (reply.ContentType is not null)
                    head.Append("Content-Type: ").Append(reply.ContentType).Append("\r\n");
                // The length is that of the whole body even when only half will be sent, which is
                // how a client can tell that the transfer fell short.
                head.Append("Content-Length: ").Append(reply.Body.Length).Append("\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
                if (reply.Mode == Misbehaviour.Trickle)
                {
                    // Rounds up, so there are at most twenty pieces: 50 bytes give (50 + 19) / 20
                    // = 3 per piece, hence 17 writes, the last of 2 bytes. An empty body gives 0,
                    // but then the loop is not entered.
                    var piece = (reply.Body.Length + 19) / 20;
                    for (var sent = 0; sent < reply.Body.Length; sent += piece)
                    {
                        await stream.WriteAsync(reply.Body.AsMemory(sent, Math.Min(piece, reply.Body.Length - sent)), stop.Token);
                        await stream.FlushAsync(stop.Token);
                        await Task.Delay(reply.TrickleGapMs, stop.Token);
                    }
                    return;
                }
                if (reply.Mode == Misbehaviour.None)
                {
                    await stream.WriteAsync(reply.Body, stop.Token);
                    return;
                }
                await stream.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / 2), stop.Token);
                await stream.FlushAsync(stop.Token);
                // This delay can only end by cancellation, which throws to the catch below and
                // skips the reset that Drop needs.
                if (reply.Mode == Misbehaviour.Stall)
                    await Task.Delay(Timeout.Infinite, stop.Token);
                // Lingering for zero seconds makes the close reset the connection instead of
                // ending it in an orderly way.
                client.Client.LingerState = new LingerOption(true, 0);
            }
            catch (Exception)
            {
                // The client went away or the server stopped.
            }
        }
    }

    private static async Task<string> ReadPath(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var text = new StringBuilder();
        // The headers may arrive over several reads, so text is gathered until the blank line that
        // ends them or until the client closes.
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer);
            if (n == 0)
                break;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // "GET /a/b HTTP/1.1" splits into three parts, and the second is the path. A line with no
        // second part counts as "/".
        var line = text.ToString().Split("\r\n")[0].Split(' ');
        return line.Length > 1 ? line[1] : "/";
    }
}
