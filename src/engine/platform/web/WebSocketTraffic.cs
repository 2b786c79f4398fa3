namespace Lanfan.Engine;

/// <summary>
/// The WebSocket messages of a stage, counted: held against the server's counts, they tell whether any is still on its
/// way. It also ends the stage's connections when the stage is disposed.
/// </summary>
public sealed class WebSocketTraffic : StageService
{
    private readonly CancellationTokenSource stopping = new();
    private long sent;
    private long received;

    public long Sent => Interlocked.Read(ref sent);

    /// <summary>The messages that have been posted to the game's thread.</summary>
    public long Received => Interlocked.Read(ref received);

    internal CancellationToken Stopping => stopping.Token;

    internal void CountSent() => Interlocked.Increment(ref sent);

    internal void CountReceived() => Interlocked.Increment(ref received);

    protected internal override void Shutdown() => stopping.Cancel();
}
