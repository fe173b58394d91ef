using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ropeburn.TestSupport.Promo;

/// <summary>
/// A small cross-promotion server on loopback (127.0.0.1, a free port) for tests and the playtest: it answers
/// "api/queue" with one creative per unit, takes "api/event", serves the creatives, host pages, impression and
/// click addresses, and records every request it was sent. Its queue answers can be scripted to misbehave.
/// </summary>
public sealed class PromoServer : IDisposable
{
    /// <summary>One scripted queue answer: a status, a body (the full queue when null) and a delay before answering.</summary>
    public sealed record QueueReply(int Status, string? Body = null, double DelaySeconds = 0);

    /// <summary>One request as the server received it.</summary>
    public sealed record Request(string Method, string Path, string Body);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<QueueReply> queueScript = new();
    private readonly ConcurrentDictionary<string, (byte[] Body, string Type)> files = new(StringComparer.Ordinal);
    private readonly List<Request> requests = [];
    private readonly ConcurrentDictionary<string, bool> dripping = new(StringComparer.Ordinal);

    public PromoServer(string appId = "com.ropeburn.game")
    {
        AppId = appId;
        listener.Start();
        files["/creatives/banner.png"] = (PromoCreatives.BannerPng(640, 100), "image/png");
        files["/creatives/banner-tablet.png"] = (PromoCreatives.BannerPng(1456, 180), "image/png");
        files["/creatives/interstitial.png"] = (PromoCreatives.InterstitialPng(), "image/png");
        files["/creatives/rewarded.gif"] = (PromoCreatives.Clip(960, 540, "CRATE SMASH", 20), "image/gif");
        files["/creatives/square.gif"] = (PromoCreatives.Clip(256, 256, "STUNT JUMP", 12), "image/gif");
        foreach (var page in (string[])["banner", "interstitial", "rewarded"])
            files["/pages/" + page + ".html"] = (Encoding.UTF8.GetBytes("<!doctype html><html><body><img src=\"$asset_path_0$\"></body></html>"), "text/html");
        _ = Task.Run(Accept);
    }

    public string AppId { get; }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    /// <summary>The page that hosts banner creatives.</summary>
    public string BannerPage => BaseUrl + "pages/banner.html";

    /// <summary>Where clicks are redirected: the promoted app's store page.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=com.example.crates";

    /// <summary>Status of display-event answers.</summary>
    public int EventStatus { get; set; } = 200;

    /// <summary>The body of a display-event answer that is not 200.</summary>
    public string EventErrorBody { get; set; } = "{\"error\":\"event refused\"}";

    /// <summary>Milliseconds between the bytes of a dripping file.</summary>
    public int DripGapMs { get; set; } = 100;

    /// <summary>Status of click-address answers, and the Location they carry (none when null).</summary>
    public int ClickStatus { get; set; } = 302;

    public string? ClickLocation { get; set; } = StorePage;

    /// <summary>Status of impression-address answers.</summary>
    public int ImpressionStatus { get; set; } = 204;

    /// <summary>The answers to the next queue requests, in order; once used up, the full queue with 200.</summary>
    public void ScriptQueue(params QueueReply[] replies)
    {
        foreach (var r in replies)
            queueScript.Enqueue(r);
    }

    public void SetFile(string path, byte[] body, string contentType) => files[path] = (body, contentType);

    /// <summary>The file at <paramref name="path"/> is sent one byte at a time, <see cref="DripGapMs"/> apart.</summary>
    public void Drip(string path) => dripping[path] = true;

    /// <summary>The paths of the creatives and host pages that the queue answer names.</summary>
    public static readonly string[] CreativePaths = ["/creatives/banner.png", "/creatives/banner-tablet.png", "/creatives/interstitial.png", "/creatives/rewarded.gif", "/creatives/square.gif"];

    public IReadOnlyList<Request> Requests
    {
        get
        {
            lock (requests)
                return requests.ToArray();
        }
    }

    public int Count(string method, string pathStart)
    {
        var n = 0;
        foreach (var r in Requests)
        {
            if (r.Method == method && r.Path.StartsWith(pathStart, StringComparison.Ordinal))
                n++;
        }
        return n;
    }

    /// <summary>The queue answer: one banner, square, interstitial and rewarded creative, each of another app.</summary>
    public string QueueJson()
    {
        var b = BaseUrl;
        return "{\"appId\":\"" + AppId + "\",\"queueAdUnits\":{"
            + "\"banners\":[{\"appId\":\"com.example.crates\",\"appName\":\"Crate Smash\",\"clickUrl\":\"" + b + "click/banner\",\"impressionUrl\":\"" + b + "impression/banner\",\"mediaType\":\"image\",\"assets\":{\"standardBannerUrl\":\"" + b + "creatives/banner.png\",\"ipadBannerUrl\":\"" + b + "creatives/banner-tablet.png\"}}],"
            + "\"embeddedSquares\":[{\"appId\":\"com.example.stunts\",\"appName\":\"Stunt Jump\",\"clickUrl\":\"" + b + "click/square\",\"impressionUrl\":\"\",\"mediaType\":\"video\",\"assets\":{\"videoUrl\":\"" + b + "creatives/square.gif\"}}],"
            + "\"interstitials\":[{\"appId\":\"com.example.crates\",\"appName\":\"Crate Smash\",\"clickUrl\":\"" + b + "click/interstitial\",\"impressionUrl\":\"" + b + "impression/interstitial\",\"mediaType\":\"image\",\"assets\":{\"htmlUrl\":\"" + b + "pages/interstitial.html\",\"videoUrl\":\"" + b + "creatives/interstitial.png\"}}],"
            + "\"rewarded\":[{\"appId\":\"com.example.towers\",\"appName\":\"Tower Tumble\",\"clickUrl\":\"" + b + "click/rewarded\",\"impressionUrl\":\"\",\"mediaType\":\"video\",\"assets\":{\"htmlUrl\":\"" + b + "pages/rewarded.html\",\"videoUrl\":\"" + b + "creatives/rewarded.gif\"}}]"
            + "}}";
    }

    public void Dispose()
    {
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
                var (method, path, body) = await ReadRequest(stream);
                lock (requests)
                    requests.Add(new Request(method, path, body));
                var (status, payload, type, delay, location) = Answer(method, path);
                if (status == 204)
                    payload = [];
                if (delay > 0)
                    await Task.Delay(TimeSpan.FromSeconds(delay), stop.Token);
                var head = new StringBuilder()
                    .Append("HTTP/1.1 ").Append(status.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Reason(status)).Append("\r\n")
                    .Append("Content-Type: ").Append(type).Append("\r\n")
                    .Append("Content-Length: ").Append(payload.Length.ToString(CultureInfo.InvariantCulture)).Append("\r\n")
                    .Append("Connection: close\r\n");
                if (location is not null)
                    head.Append("Location: ").Append(location).Append("\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
                if (dripping.ContainsKey(path.Split('?')[0]))
                {
                    // Each byte keeps the connection alive, so a watchdog that only waits for progress waits for ever.
                    for (var i = 0; i < payload.Length; i++)
                    {
                        await stream.WriteAsync(payload.AsMemory(i, 1), stop.Token);
                        await stream.FlushAsync(stop.Token);
                        await Task.Delay(DripGapMs, stop.Token);
                    }
                }
                else
                {
                    await stream.WriteAsync(payload, stop.Token);
                }
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception)
            {
                // A client that went away, or the server stopping: nothing to answer.
            }
        }
    }

    private (int Status, byte[] Body, string Type, double Delay, string? Location) Answer(string method, string path)
    {
        var bare = path.Split('?')[0];
        if (method == "POST" && bare == "/api/queue")
        {
            var reply = queueScript.TryDequeue(out var r) ? r : new QueueReply(200);
            return (reply.Status, Encoding.UTF8.GetBytes(reply.Body ?? QueueJson()), "application/json", reply.DelaySeconds, null);
        }
        if (method == "POST" && bare == "/api/event")
            return (EventStatus, Encoding.UTF8.GetBytes(EventStatus == 200 ? "{}" : EventErrorBody), "application/json", 0, null);
        if (bare.StartsWith("/impression/", StringComparison.Ordinal))
            return (ImpressionStatus, [], "text/plain", 0, null);
        if (bare.StartsWith("/click/", StringComparison.Ordinal))
            return (ClickStatus, [], "text/plain", 0, ClickLocation);
        if (files.TryGetValue(bare, out var file))
            return (200, file.Body, file.Type, 0, null);
        return (404, Encoding.UTF8.GetBytes("not found"), "text/plain", 0, null);
    }

    private static async Task<(string Method, string Path, string Body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one) == 0)
                break;
            buffer.Add(one[0]);
            var n = buffer.Count;
            if (n >= 4 && buffer[n - 4] == '\r' && buffer[n - 3] == '\n' && buffer[n - 2] == '\r' && buffer[n - 1] == '\n')
                break;
        }
        var head = Encoding.ASCII.GetString([.. buffer]);
        var lines = head.Split("\r\n");
        var parts = lines[0].Split(' ');
        var length = 0;
        foreach (var line in lines)
        {
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(line["Content-Length:".Length..].Trim(), CultureInfo.InvariantCulture);
        }
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            var got = await stream.ReadAsync(body.AsMemory(read));
            if (got == 0)
                break;
            read += got;
        }
        return (parts[0], parts.Length > 1 ? parts[1] : "/", Encoding.UTF8.GetString(body, 0, read));
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        301 => "Moved Permanently",
        302 => "Found",
        400 => "Bad Request",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };
}
