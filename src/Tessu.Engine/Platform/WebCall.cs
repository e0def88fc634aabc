using System.Net;
using System.Text;

namespace Tessu.Engine.Platform;

/// <summary>An HTTP request carried out in the background. A routine polls it; it has no time-out of its own.</summary>
public sealed class WebCall : IDisposable
{
    private const int MaxBodyLength = 1 << 30;
    private const int ChunkLength = 1 << 16;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy(), UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource abort = new();
    private long received;
    private long expected;

    private WebCall(Func<WebCall, Task> work) => Completion = Background.Run(() => Guard(work));

    /// <summary>Ends when the call does, and never fails.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The HTTP status; 0 without an answer.</summary>
    public int StatusCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>No complete answer arrived.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The answer's status is 400 or more.</summary>
    public bool IsHttpError => StatusCode >= (int)HttpStatusCode.BadRequest;

    public long DownloadedBytes => Interlocked.Read(ref received);

    /// <summary>From 0 to 1. When the length is unknown it still rises with every chunk.</summary>
    public float Progress => Succeeded ? 1 : (float)DownloadedBytes / (expected > 0 ? expected : DownloadedBytes + (16 * ChunkLength));

    /// <summary>The answer's body, once it is all there.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebCall Get(string url) => new(call => call.Send(new HttpRequestMessage(HttpMethod.Get, url)));

    /// <param name="language">When given, the language that a reply meant for the player should be written in, as a two-letter code.</param>
    public static WebCall Post(string url, byte[] body, string contentType, string? language = null) =>
        new(call => call.Send(InLanguage(new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(body) { Headers = { { "Content-Type", contentType } } },
        }, language)));

    /// <param name="language">When given, the language that a reply meant for the player should be written in, as a two-letter code.</param>
    public static WebCall PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, string? language = null) =>
        new(call => call.Send(InLanguage(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) }, language)));

    /// <summary>Reads a local file as if it were fetched. <see cref="Get"/> never does, whatever address it is given.</summary>
    public static WebCall ReadFile(string path) => new(async call =>
    {
        await using var file = File.OpenRead(path);
        await call.Receive(file, file.Length);
    });

    /// <summary>Aborts the call if it is still going.</summary>
    public void Dispose() => abort.Cancel();

    private static HttpRequestMessage InLanguage(HttpRequestMessage request, string? language)
    {
        if (language is { Length: > 0 })
        {
            request.Headers.AcceptLanguage.Add(new(language));
        }

        return request;
    }

    private async Task Guard(Func<WebCall, Task> work)
    {
        try
        {
            await work(this);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            (IsNetworkError, Error) = (true, failure.Message);
        }
    }

    private async Task Send(HttpRequestMessage request)
    {
        using var sent = request;
        using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort.Token);
        StatusCode = (int)response.StatusCode;
        await Receive(await response.Content.ReadAsStreamAsync(abort.Token), response.Content.Headers.ContentLength ?? 0);
        Error = IsHttpError ? $"HTTP {StatusCode} {response.ReasonPhrase}" : null;
    }

    private async Task Receive(Stream source, long length)
    {
        expected = length;
        using var body = new MemoryStream();
        var chunk = new byte[length is > 0 and < ChunkLength ? length : ChunkLength];
        while (await source.ReadAsync(chunk, abort.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref received, count) > MaxBodyLength)
            {
                throw new IOException("The answer is too long.");
            }

            body.Write(chunk, 0, count);
        }

        Bytes = body.ToArray();
    }

    /// <summary>The system's proxy, which cannot reach this machine's loopback and so is not asked to.</summary>
    private sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
