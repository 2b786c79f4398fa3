using System.Collections.Concurrent;

namespace Lanfan.Engine;

/// <summary>
/// The open WebSockets of a stage and their messages, counted: held against the server's counts, they tell whether
/// anything is still on its way. It also ends the stage's connections when the stage is disposed.
/// </summary>
/// <remarks>A connection takes its counts with it when it ends, so messages lost with it are not waited for.</remarks>
public sealed class WebSocketTraffic : StageService
{
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<WebSocketLink, bool> open = new();

    public int Connections => open.Count;

    public long Sent => open.Sum(entry => entry.Key.Sent);

    /// <summary>The messages that have been posted to the game's thread.</summary>
    public long Received => open.Sum(entry => entry.Key.Received);

    internal CancellationToken Stopping => stopping.Token;

    internal void Add(WebSocketLink link) => open[link] = true;

    internal void Remove(WebSocketLink link) => open.TryRemove(link, out _);

    protected internal override void Shutdown() => stopping.Cancel();
}
