/*
 * Checks web requests, web sockets and links against a loopback server that xUnit starts once and
 * shares among the tests of the class. The network runs in real time, while results reach the test
 * only in frames, so a test starts something and then calls RunUntil. That steps the stage without
 * moving its clock, so only Wait brings a timeout nearer.
 */
using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Lanfan.Engine.Tests;

public sealed class WebTests(WebTests.EchoServer server) : StageTest, IClassFixture<WebTests.EchoServer>
{
    [Fact]
    public void A_form_is_posted_and_the_answer_arrives_in_a_frame()
    {
        var request = WebRequest.Post(server.Url + "/form", [new("name", "远帆 & co")]);
        Assert.False(request.IsDone);
        RunUntil(() => request.IsDone);
        Assert.Equal((null, "远帆 & co"), (request.Error, request.Text));
    }

    /// <summary>
    /// An address the server does not map, a port where no server is expected, a scheme other than
    /// the web's, and text that is no address.
    /// </summary>
    [Theory]
    [InlineData("{0}/missing")]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("file:///etc/hostname")]
    [InlineData("no address")]
    public void A_failure_is_reported_not_thrown(string url)
    {
        var request = WebRequest.Get(string.Format(url, server.Url));
        RunUntil(() => request.IsDone);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void A_silent_server_times_out_on_the_game_clock()
    {
        var request = WebRequest.Get(server.Url + "/silent", TimeSpan.FromSeconds(5));
        // 255 frames of 0.02 seconds pass the limit of 5 on the stepped clock, with no real wait
        // of that length.
        Wait(5.1);
        RunUntil(() => request.IsDone);
        Assert.Contains("timed out", request.Error);
    }

    [Fact]
    public void A_socket_keeps_order_reports_a_break_and_connects_again()
    {
        var events = new List<string>();
        var socket = new WebSocketClient(server.Url.Replace("http", "ws") + "/echo");
        socket.Opened += () => events.Add("open");
        socket.Received += message => events.Add($"{message.Length}");
        socket.Failed += _ => events.Add("fail");
        socket.Closed += _ => events.Add("close");

        socket.Connect();
        RunUntil(() => socket.IsOpen);
        // The server echoes this in parts of at most 4096 bytes, and the client must join them
        // into one message before the two bytes that follow.
        socket.Send(new byte[100_000]);
        socket.Send([1, 2]);
        RunUntil(() => events.Count == 3);
        socket.Close();
        // Connecting right after Close must still report the old connection's end before the new
        // one opens.
        socket.Connect();
        RunUntil(() => socket.IsOpen);
        // The server drops the connection without a closing handshake, which is reported as a
        // failure and then as closed.
        socket.Send([EchoServer.Break]);
        RunUntil(() => !socket.IsOpen);

        Assert.Equal("open 100000 2 close open fail close", string.Join(' ', events));
    }

    [Fact]
    public void Only_web_pages_reach_the_browser()
    {
        foreach (var link in new[] { "file:///bin/sh", "javascript:1", "/bin/sh", "", "https://example.org/a" })
            Platform.OpenLink(link);

        Assert.Equal("https://example.org/a", Assert.Single(Host.OpenedAddresses).AbsoluteUri);
    }

    private void RunUntil(Func<bool> condition)
    {
        // The limit of 60 seconds is real time and only keeps a lost answer from hanging the run.
        Assert.True(SpinWait.SpinUntil(StepAndLook, TimeSpan.FromSeconds(60)));

        bool StepAndLook()
        {
            Stage.Step();
            return condition();
        }
    }

    /// <summary>A loopback server that gives back what it is sent.</summary>
    public sealed class EchoServer : IAsyncLifetime
    {
        public const byte Break = 0xFF;

        private WebApplication app = null!;

        /// <summary>
        /// The port is known only after the server has started.
        /// </summary>
        public string Url => app.Urls.Single();

        public Task InitializeAsync()
        {
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            // Port 0 lets the system pick a free one.
            builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
            builder.Services.AddRoutingCore();
            app = builder.Build();
            app.UseWebSockets();
            app.Map("/form", async context =>
                await context.Response.WriteAsync((await context.Request.ReadFormAsync())["name"]!));
            // Never answers; the wait ends when the client gives up the request.
            app.Map("/silent", context => Task.Delay(Timeout.Infinite, context.RequestAborted));
            app.Map("/echo", Echo);
            return app.StartAsync();
        }

        public async Task DisposeAsync() => await app.DisposeAsync();

        private static async Task Echo(HttpContext context)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[4096];
            // Each part goes back with its own end mark, so a long message keeps its bounds. A
            // close frame, or a part that begins with Break, ends the loop.
            while (await socket.ReceiveAsync(buffer, default) is { CloseStatus: null } part && buffer[0] != Break)
                await socket.SendAsync(buffer[..part.Count], WebSocketMessageType.Binary, part.EndOfMessage, default);

            context.Abort();
        }
    }
}
