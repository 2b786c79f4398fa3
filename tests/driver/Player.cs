namespace Lanfan.Driver;

/// <summary>
/// The person at a journey's client, who can only do and see what a real one can. A target is a text on the screen
/// ("*" stands for any text) or, for a picture, the end of its node's path; <c>beside</c> picks the one nearest to
/// another target. Each action first waits for its target, and returns the player for the next.
/// </summary>
public sealed partial class Player
{
    private readonly Client client;

    internal Player(Client client) => this.client = client;

    public JourneyWorld World => client.World;

    public string DataFolder => client.DataFolder;

    /// <summary>
    /// Whether the clock stands still while a reply or background work is outstanding. Switch it off to let a stalled
    /// server run into the client's time-outs.
    /// </summary>
    public bool WaitsForReplies { get; set; } = true;

    /// <summary>Lets errors that contain a text pass from now on. The journey fails if none is logged.</summary>
    public Player ExpectError(string part)
    {
        World.Log.Expect(part);
        return this;
    }

    /// <summary>
    /// Saves the window's picture as artifacts/journeys/(journey)/(name).png. Without a window, nothing.
    /// </summary>
    public Player Screenshot(string name)
    {
        client.SaveScreenshot(name);
        return this;
    }

    /// <summary>The window's picture as it stands, for reading its pixels. Without a window, none.</summary>
    public SkiaSharp.SKBitmap? Capture() => client.Capture();

    public Player Resize(int width, int height)
    {
        client.Resize(width, height);
        return WaitFrames(2);
    }

    /// <summary>
    /// Quits this client and goes on with a fresh one on the same data folder and server. This player is of no more use
    /// afterwards, so let it be the script's last step.
    /// </summary>
    public void Restart(Action<Player> script)
    {
        Stage.Current.QuitCheck = null;
        Stage.Current.Quit();
        World.Tick();
        client.Stop();
        World.AddClient(DataFolder, client.HasWindow).Play(script);
    }

    /// <summary>
    /// Starts another, windowless client on the same server and plays a script on it. It stays running.
    /// </summary>
    public Client Invite(Action<Player> script) =>
        World.AddClient(World.NewFolder("client"), hasWindow: false).Play(script);

    /// <summary>A failure that also tells what is on the screen and what was logged last.</summary>
    public JourneyException Failure(string message) =>
        new($"{message}\nOn screen: {string.Join(" | ", Texts)}\n{World.Log.Tail}".TrimEnd());
}
