using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// The faults that a test can bring about. Only code that holds the server reaches them. A switch that is returned stays
/// on until it is disposed; a web path stands for all paths that begin with it.
/// </summary>
public sealed class Switches
{
    /// <summary>The web path of the game's connection, for keeping a client from connecting.</summary>
    public const string GatewayPath = Gateway.Path;

    private readonly Realm realm;
    private readonly List<CommandFault> commandFaults = [];
    private readonly List<WebFault> webFaults = [];
    private readonly ConcurrentDictionary<Type, object> featureSwitches = new();

    internal Switches(Realm realm) => this.realm = realm;

    /// <summary>A request has arrived, named by its command. Raised on the server's threads.</summary>
    public event Action<string>? CommandReceived;

    /// <summary>A web request has arrived, named by its path. Raised on the server's threads, one at a time.</summary>
    public event Action<string>? WebRequested;

    /// <summary>While set, the server list announces maintenance with this text.</summary>
    public string? Maintenance { get; set; }

    /// <summary>How far the world's time is ahead of the clock that it shares with the clients.</summary>
    public TimeSpan ClockOffset { get; set; }

    /// <summary>A feature's own switches: one object of its class for each server.</summary>
    public T Of<T>()
        where T : class, new() => (T)featureSwitches.GetOrAdd(typeof(T), _ => new T());

    /// <summary>Loses the requests of a command: they are neither run nor answered.</summary>
    public IDisposable Drop(string command) => Add(commandFaults, new CommandFault(command, (_, _, _) => { }));

    /// <summary>Runs the requests of a command, with their pushes, but loses their replies.</summary>
    public IDisposable LoseReplies(string command) => Add(
        commandFaults,
        new CommandFault(command, (frame, session, _) => realm.Gateway.AnswerToNobody(session, frame)));

    /// <summary>Answers the requests of a command with a status, without running them.</summary>
    public IDisposable Refuse(string command, ushort status) => Add(
        commandFaults,
        new CommandFault(command, (frame, session, _) =>
            session.Send(DownFrame.Write(frame.EmptyReply(), status, frame.CallId))));

    /// <summary>Holds the requests of a command back until the stall is released, in order or not.</summary>
    public Stall Stall(string command) =>
        new(realm.Turn, hold => Add(commandFaults, new CommandFault(command, (_, _, answer) => hold(answer))));

    /// <summary>Answers web requests with an HTTP error.</summary>
    public IDisposable FailWeb(string path, int status = StatusCodes.Status503ServiceUnavailable) =>
        Add(webFaults, new WebFault(path, (context, _) => Results.StatusCode(status).ExecuteAsync(context)));

    /// <summary>Holds web requests back until the stall is released.</summary>
    public Stall StallWeb(string path) =>
        new(realm.Turn, hold => Add(webFaults, new WebFault(path, async (context, serve) =>
        {
            var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            hold(released.SetResult);
            await released.Task.WaitAsync(context.RequestAborted);
            await serve();
        })));

    /// <summary>Ends web replies after half of the body that they announce.</summary>
    public IDisposable CutWeb(string path) => Add(webFaults, new WebFault(path, async (context, serve) =>
    {
        var wire = context.Response.Body;
        using var whole = new MemoryStream();
        context.Response.Body = whole;
        await serve();

        context.Response.Body = wire;
        context.Response.ContentLength = whole.Length;
        await wire.WriteAsync(whole.GetBuffer().AsMemory(0, (int)whole.Length / 2));
    }));

    /// <summary>Lets these draws decide every chance of the world, a strengthening's too, while it is on.</summary>
    public IDisposable Decide(Random draws)
    {
        Random before;
        lock (realm.Turn)
            (before, realm.Random) = (realm.Random, draws);

        return new Switch(() =>
        {
            lock (realm.Turn)
                realm.Random = before;
        });
    }

    /// <summary>Breaks off every game connection without a word.</summary>
    public void DropConnections()
    {
        lock (realm.Turn)
            realm.Gateway.DropAll();
    }

    /// <summary>Ends the session of every online role with an <c>ExitGame</c> push of this status.</summary>
    public void Kick(ushort status) => realm.Run(world =>
    {
        foreach (var role in world.OnlineRoles)
            role.Kick(status);
    });

    /// <summary>Sends any bytes as one message on every game connection.</summary>
    public void SendRaw(byte[] message)
    {
        lock (realm.Turn)
        {
            foreach (var session in realm.Gateway.Sessions)
                session.Send(message);
        }
    }

    /// <summary>Whether a switch has taken a request over.</summary>
    internal bool Intercept(UpFrame frame, Session session, Action<Session, UpFrame> answer)
    {
        CommandReceived?.Invoke(frame.Command);
        for (var index = commandFaults.Count - 1; index >= 0; index--)
        {
            if (commandFaults[index].Command == frame.Command)
            {
                commandFaults[index].Take(frame, session, () => answer(session, frame));
                return true;
            }
        }

        return false;
    }

    /// <summary>Serves a web request, through a switch if one is on for it.</summary>
    internal Task Intercept(string path, HttpContext context, Func<Task> serve)
    {
        WebFault? fault;
        lock (realm.Turn)
        {
            WebRequested?.Invoke(path);
            fault = webFaults.FindLast(fault => path.StartsWith(fault.Path, StringComparison.Ordinal));
        }

        return fault is null ? serve() : fault.Take(context, serve);
    }

    private Switch Add<T>(List<T> faults, T fault)
    {
        lock (realm.Turn)
            faults.Add(fault);

        return new Switch(() =>
        {
            lock (realm.Turn)
                faults.Remove(fault);
        });
    }

    private sealed record CommandFault(string Command, Action<UpFrame, Session, Action> Take);

    private sealed record WebFault(string Path, Func<HttpContext, Func<Task>, Task> Take);

    private sealed class Switch(Action turnOff) : IDisposable
    {
        public void Dispose() => turnOff();
    }
}
