using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Newtonsoft.Json.Linq;
using Tessu.Engine.Platform;

namespace Tessu.Sandbox.Web;

/// <summary>Answers from the paths that modules have mapped, and otherwise with the files of the content folder.</summary>
public sealed class WebServer : IDisposable
{
    private const int RememberedRequests = 20_000;
    private const int SlowPiece = 16 * 1024;

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    private readonly ConcurrentDictionary<string, RequestDelegate> routes = [];
    private readonly ConcurrentDictionary<string, RequestDelegate> overrides = [];
    private readonly WebApplication app;
    private readonly SandboxHost sandbox;
    private bool isStopped;

    internal WebServer(SandboxHost sandbox, string contentFolder, int port)
    {
        ContentFolder = contentFolder;
        this.sandbox = sandbox;
        foreach (var module in Modules.Create<WebModule>())
        {
            module.Sandbox = sandbox;
            module.OnStart(this);
        }

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        app = builder.Build();
        app.Run(Answer);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        Address = app.Urls.First();
    }

    /// <summary>The root address, without a closing slash.</summary>
    public string Address { get; }

    public string ContentFolder { get; }

    /// <summary>The paths asked for lately, oldest first.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>
    /// While set, every request is noted and cut off unanswered, as if the server could not be reached. The port stays taken, so that no
    /// other program on the machine can start listening on it and answer in its place.
    /// </summary>
    public bool IsDown { get; set; }

    /// <summary>While above zero, each content file is sent at about this many bytes a second, as over a slow line.</summary>
    public int BytesPerSecond { get; set; }

    /// <summary>Answers every request for a path such as "/login".</summary>
    public void Map(string path, RequestDelegate answer) => routes[path] = answer;

    /// <summary>Answers a path differently, until it is given null.</summary>
    public void Override(string path, RequestDelegate? answer)
    {
        if (answer is null)
        {
            overrides.Remove(path, out _);
        }
        else
        {
            overrides[path] = answer;
        }
    }

    public void Override(string path, byte[] body) => Override(path, http => http.Response.Body.WriteAsync(body).AsTask());

    /// <summary>
    /// Serves the event and feature switches of the sample content with the keys of this JSON object laid over them, such as
    /// <c>{"use_new_login_ui":false}</c>, to every client that downloads from now on, and tells the game server of them.
    /// </summary>
    public void LayOverSwitches(string json)
    {
        var laid = JObject.Parse(json);
        var switches = JObject.FromObject(SignIn.TitleContent.Switches);
        switches.Merge(laid);
        sandbox.Game.Run(() => sandbox.Game.Switches.Merge(laid));
        var plain = System.Text.Encoding.UTF8.GetBytes(switches.ToString(Newtonsoft.Json.Formatting.None));
        foreach (var (path, bytes) in Content.ContentFolder.Replace(ContentFolder, SignIn.TitleContent.SwitchesPath, plain))
        {
            Override("/" + path, bytes);
        }
    }

    /// <summary>Stops listening and drops whatever is under way.</summary>
    public void Dispose()
    {
        if (!isStopped)
        {
            isStopped = true;
            Task.Run(async () =>
            {
                await app.StopAsync(new CancellationToken(canceled: true));
                await app.DisposeAsync();
            }).GetAwaiter().GetResult();
        }
    }

    private Task Answer(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        Requests.Enqueue(path);
        if (Requests.Count > RememberedRequests)
        {
            Requests.TryDequeue(out _);
        }

        if (IsDown)
        {
            http.Abort();
            return Task.CompletedTask;
        }

        return (overrides.GetValueOrDefault(path) ?? routes.GetValueOrDefault(path) ?? SendFile)(http);
    }

    private async Task SendFile(HttpContext http)
    {
        if (!SafeFile.TryJoin(ContentFolder, http.Request.Path.Value, out var file) || !File.Exists(file))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var bytes = await File.ReadAllBytesAsync(file);
        http.Response.ContentType = ContentTypes.TryGetContentType(file, out var type) ? type : "application/octet-stream";
        http.Response.ContentLength = bytes.Length;
        if (BytesPerSecond <= 0)
        {
            await http.Response.Body.WriteAsync(bytes);
            return;
        }

        try
        {
            for (var sent = 0; sent < bytes.Length; sent += SlowPiece)
            {
                var piece = bytes.AsMemory(sent, Math.Min(SlowPiece, bytes.Length - sent));
                await http.Response.Body.WriteAsync(piece, http.RequestAborted);
                await http.Response.Body.FlushAsync(http.RequestAborted);
                await Task.Delay(TimeSpan.FromSeconds((double)piece.Length / Math.Max(1, BytesPerSecond)), http.RequestAborted);
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException && http.RequestAborted.IsCancellationRequested)
        {
            // The other end went away halfway through.
        }
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
