using aot.service;
using Lanfan.LocalServer;
using Messages;

namespace Lanfan.Journeys;

/// <summary>
/// The shared connection, connected to the journey's server as a new role, with a record of all it tells.
/// </summary>
internal sealed class SessionRig
{
    private readonly Player player;

    public SessionRig(Player player)
    {
        this.player = player;
        player.World.RestartServer(options => options with { ExtraFeatures = [typeof(SessionRig)] });
        Model.InitConn(() => Heard.Add("begin"), () => Heard.Add("done"));
        string[] states =
            [SocketEvent.CONNECTED, SocketEvent.CONNECT_ERROR, SocketEvent.KICKED, SocketEvent.TO_RE_CONNECT];
        foreach (var state in states)
            Model.conn.AddEventListener(state, e => Heard.Add(e.type));

        Model.conn.AddEventListener(CMD.Gm, e => Heard.Add($"unasked {NumberIn(e)}"));
        Socket = Add(ConnectionType.main);
        Socket.Connect();
        Expect("connected");
    }

    public ISocketService Socket { get; }

    public Switches Switches => player.World.Server.Switches;

    public List<string> Heard { get; } = [];

    public static Messages.Down.Gm Carrying(int number) => new() { HoldUpdate = new() { TradeExp = number } };

    /// <summary>The server's side: gives back the number that it is asked for.</summary>
    [Command]
    public static Messages.Down.Gm Echo(Messages.Up.Gm request) => Carrying(int.Parse(request.Func));

    public ISocketService Add(string type) =>
        Model.conn.AddSocket("127.0.0.1", player.World.Server.Port, player.World.Server.Run(NewRole), type);

    public void Ask(int number, bool needWait = false, Action? then = null) => Model.conn.Fetch(
        CMD.Gm,
        reply =>
        {
            Heard.Add($"{number} got {NumberIn(reply)}");
            then?.Invoke();
        },
        new Messages.Up.Gm { Func = number.ToString() },
        needWait);

    /// <summary>Lets a few frames pass, in which exactly this must be heard.</summary>
    public void Expect(params string[] expected)
    {
        player.WaitFrames(5);
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    private static string NewRole(World world) => world.CreateRole().Id;

    private static int? NumberIn(Event e) => ((Messages.Down.Gm)((RecvEvent)e).param).HoldUpdate?.TradeExp;
}
