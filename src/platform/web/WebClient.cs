using System.Net;

namespace Ropeburn.Platform.Web;

/// <summary>
/// Downloads one URL into a file in the background, on the thread pool. The body is written to a temporary file
/// beside the destination and moved over it only when it arrived whole, so a failed or cut-off transfer never
/// leaves a partial file under the destination's name. Progress and completion are reported on pool threads.
/// One transfer at a time per client.
/// </summary>
public class WebClient
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        ConnectTimeout = TimeSpan.FromSeconds(30),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private CancellationTokenSource? cancel;
    private volatile bool busy;

    public event Action<DownloadProgress>? DownloadProgressChanged;

    public event Action<DownloadCompleted>? DownloadFileCompleted;

    public bool IsBusy => busy;

    /// <summary>The HTTP status of the last answer, or null when none came.</summary>
    public HttpStatusCode? LastStatusCode { get; private set; }

    /// <summary>The raw "Content-Type" header of the last answer, as the server wrote it; null when absent.</summary>
    public string? LastContentType { get; private set; }

    /// <summary>How long connecting and receiving the headers may take.</summary>
    protected virtual TimeSpan RequestTimeout => Timeout.InfiniteTimeSpan;

    /// <summary>How long one read of the body may wait for data: a stall, not the whole transfer.</summary>
    protected virtual TimeSpan ReadTimeout => Timeout.InfiniteTimeSpan;

    public void DownloadFileAsync(Uri address, string fileName)
    {
        if (busy)
            throw new InvalidOperationException("This client is already downloading");
        busy = true;
        LastStatusCode = null;
        LastContentType = null;
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        _ = Task.Run(() => Transfer(address, fileName, token), CancellationToken.None);
    }

    public void CancelAsync() => cancel?.Cancel();

    private async Task Transfer(Uri address, string fileName, CancellationToken token)
    {
        var temporary = fileName + ".download";
        Exception? error = null;
        var cancelled = false;
        try
        {
            using var headers = CancellationTokenSource.CreateLinkedTokenSource(token);
            if (RequestTimeout != Timeout.InfiniteTimeSpan)
                headers.CancelAfter(RequestTimeout);
            using var response = await Send(address, headers.Token, token).ConfigureAwait(false);
            // The request time-out covers reaching the server; the body is then bounded per read only.
            headers.CancelAfter(Timeout.InfiniteTimeSpan);
            LastStatusCode = response.StatusCode;
            if (response.Content.Headers.TryGetValues("Content-Type", out var types))
                LastContentType = string.Join(", ", types);
            if (!response.IsSuccessStatusCode)
                throw new WebRequestException(response.StatusCode, $"The remote server returned an error: ({(int)response.StatusCode}) {response.ReasonPhrase}.");
            var total = response.Content.Headers.ContentLength ?? -1;
            await using (var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            // Made afresh and moved into place through the data folder's rule: a link planted at either name, or in
            // place of the folder they lie in, is never written through.
            await using (var file = DataFiles.CreateFresh(temporary, FileShare.None, 81920))
            {
                var buffer = new byte[81920];
                long received = 0;
                while (true)
                {
                    var read = await ReadWithTimeout(body, buffer, token).ConfigureAwait(false);
                    if (read == 0)
                        break;
                    await file.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
                    received += read;
                    var percentage = total > 0 ? (int)Math.Min(100, received * 100 / total) : 0;
                    DownloadProgressChanged?.Invoke(new DownloadProgress(received, total, percentage));
                }
                if (total >= 0 && received != total)
                    throw new IOException($"The connection closed after {received} of {total} bytes");
            }
            DataFiles.MoveOver(temporary, fileName);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            cancelled = true;
        }
        catch (OperationCanceledException e)
        {
            error = new TimeoutException("The server did not answer in time", e);
        }
        catch (Exception e)
        {
            error = e;
        }
        finally
        {
            TryDelete(temporary);
            busy = false;
        }
        DownloadFileCompleted?.Invoke(new DownloadCompleted(error, cancelled));
    }

    private static async Task<HttpResponseMessage> Send(Uri address, CancellationToken headers, CancellationToken user)
    {
        try
        {
            return await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, headers).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!user.IsCancellationRequested)
        {
            throw new TimeoutException("The server did not answer in time");
        }
    }

    private async Task<int> ReadWithTimeout(Stream body, byte[] buffer, CancellationToken token)
    {
        if (ReadTimeout == Timeout.InfiniteTimeSpan)
            return await body.ReadAsync(buffer, token).ConfigureAwait(false);
        using var read = CancellationTokenSource.CreateLinkedTokenSource(token);
        read.CancelAfter(ReadTimeout);
        try
        {
            return await body.ReadAsync(buffer, read.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            throw new TimeoutException("No data arrived in time");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (DataFiles.KindAt(path) == DataEntryKind.File)
                File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
