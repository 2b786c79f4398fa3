using System.Net;
using System.Text;

namespace Lanfan.Engine;

/// <summary>
/// One HTTP request, sent when it is made. Its outcome appears on the game's thread at the start of a later frame; a
/// failure is an <see cref="Error"/>, never an exception.
/// </summary>
public sealed class WebRequest : IAwaited, IDisposable
{
    private const int LargestBody = 256 << 20;
    private const int ChunkSize = 32 << 10;

    private static readonly TimeSpan UsualTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        Proxy = new LoopbackDirectProxy(),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Stage stage = Stage.Current;
    private readonly CancellationTokenSource cancellation = new(Timeout.InfiniteTimeSpan, Time.Provider);
    private readonly TimeSpan timeout;
    private volatile float progress;
    private bool isDisposed;

    private WebRequest(string url, HttpContent? form, TimeSpan? timeout)
    {
        Url = url;
        this.timeout = timeout ?? UsualTimeout;
        cancellation.CancelAfter(this.timeout);
        BackgroundWork.Run(() => Send(form));
    }

    private WebRequest(string path)
    {
        Url = path;
        BackgroundWork.Run(ReadFile);
    }

    /// <summary>Raised once the request is done, unless it was disposed before.</summary>
    public event Action<WebRequest>? Completed;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed: no connection, a time-out or a status from 400 up. Null on success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The share of the body received, 0 to 1.</summary>
    public float Progress => progress;

    /// <param name="url">An http or https address.</param>
    /// <param name="timeout">How long the server may stay silent; 30 seconds unless given.</param>
    public static WebRequest Get(string url, TimeSpan? timeout = null) => new(url, null, timeout);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form, TimeSpan? timeout = null) =>
        new(url, new FormUrlEncodedContent(form), timeout);

    /// <summary>Reads a file of the content folder as if it were fetched. Any other file fails.</summary>
    public static WebRequest ReadPackaged(string path) => new(path);

    /// <summary>Abandons the request if it is still under way.</summary>
    public void Dispose()
    {
        isDisposed = true;
        cancellation.Cancel();
    }

    private async Task Send(HttpContent? form)
    {
        var status = 0;
        byte[] body = [];
        string? failure = null;
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, Url);
            request.Content = form;
            using var response =
                await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
            status = (int)response.StatusCode;
            body = await ReadBody(response.Content);
            if (response.StatusCode >= HttpStatusCode.BadRequest)
                failure = $"HTTP {status} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException)
        {
            failure = "The request timed out.";
        }
        catch (Exception error)
        {
            failure = error.Message;
        }

        cancellation.CancelAfter(Timeout.InfiniteTimeSpan);
        stage.Post(() => Finish(status, body, failure));
    }

    private async Task ReadFile()
    {
        try
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(stage.Host.ContentFolder));
            var path = Path.GetFullPath(Url, folder);
            if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new IOException("The file lies outside the content folder.");

            var body = await File.ReadAllBytesAsync(path, cancellation.Token);
            progress = 1;
            stage.Post(() => Finish((int)HttpStatusCode.OK, body, failure: null));
        }
        catch (Exception error)
        {
            stage.Post(() => Finish(status: 0, body: [], error.Message));
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var source = await content.ReadAsStreamAsync(cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            if (body.Length + count > LargestBody)
                throw new IOException("The response is too large.");

            body.Write(chunk, 0, count);
            cancellation.CancelAfter(timeout);
            if (content.Headers.ContentLength is { } length)
                progress = (float)body.Length / length;
        }

        progress = 1;
        return body.ToArray();
    }

    private void Finish(int status, byte[] body, string? failure)
    {
        (StatusCode, Bytes, Error, IsDone) = (status, body, failure, true);
        if (!isDisposed)
            Completed?.Invoke(this);
    }
}
