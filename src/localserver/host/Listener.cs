using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lanfan.LocalServer;

/// <summary>
/// Kestrel on a loopback port. It goes without the generic host, which would take over the process's signals, read
/// its environment for further addresses, and make every start slower.
/// </summary>
internal sealed class Listener : IDisposable
{
    public static readonly IPAddress Address = IPAddress.Loopback;

    private const int LargestRequestBody = 1 << 20;

    /// <summary>The little that the framework's results ask for when they write themselves.</summary>
    private static readonly ServiceProvider Services = new ServiceCollection().AddLogging().BuildServiceProvider();

    private readonly KestrelServer kestrel;

    /// <exception cref="ServerStartException">The port cannot be had.</exception>
    public Listener(int port, RequestDelegate serve)
    {
        var logs = NullLoggerFactory.Instance;
        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Limits.MaxRequestBodySize = LargestRequestBody;
        ListenOptions? endpoint = null;
        settings.Listen(Address, port, listening => endpoint = listening);

        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), logs);
        var upgrades = new WebSocketMiddleware(serve, Options.Create(new WebSocketOptions()), logs);
        kestrel = new KestrelServer(Options.Create(settings), transport, logs);
        try
        {
            Finish(() => kestrel.StartAsync(new Application(upgrades.Invoke), CancellationToken.None));
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            Dispose();
            var reason = error is SocketException ? $"cannot be used ({error.Message})" : "is in use";
            throw new ServerStartException($"Port {port} {reason}. Choose another with --port.", error);
        }

        Port = endpoint!.IPEndPoint!.Port;
    }

    public int Port { get; }

    /// <summary>Stops at once, without waiting for requests that are under way.</summary>
    public void Dispose() => Finish(() => kestrel.StopAsync(new CancellationToken(canceled: true)));

    /// <summary>Waits for work that must not continue on the caller's synchronisation context.</summary>
    private static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private sealed class Application(RequestDelegate serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) =>
            new DefaultHttpContext(features) { RequestServices = Services };

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
