using System.Net.WebSockets;
using Google.Protobuf;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>The game's WebSocket endpoint: binds each connection to a role and gives every request one reply.</summary>
/// <remarks>All of its state is guarded by the realm's turn.</remarks>
internal sealed class Gateway(Realm realm)
{
    public const string Path = "/server_ws/up";

    private readonly List<Session> sessions = [];
    private readonly Dictionary<string, Session> online = [];
    private bool isShut;
    private Action<Session, UpFrame>? answering;

    public IReadOnlyList<string> OnlineRoleIds => [.. online.Keys];

    public IReadOnlyList<Session> Sessions => [.. sessions];

    public Traffic Traffic
    {
        get
        {
            lock (realm.Turn)
            {
                return new Traffic(
                    sessions.Count,
                    sessions.Sum(session => session.Received),
                    sessions.Sum(session => session.Sent),
                    sessions.Any(session => session.IsClosed));
            }
        }
    }

    public Session? SessionOf(string roleId) => online.GetValueOrDefault(roleId);

    /// <summary>Serves one connection to its end.</summary>
    public async Task Serve(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var session = new Session();
        lock (realm.Turn)
        {
            if (isShut)
                return;

            sessions.Add(session);
        }

        var writing = session.WriteAll(socket);
        try
        {
            await session.ReadAll(socket, frame => Receive(session, frame));
        }
        finally
        {
            lock (realm.Turn)
            {
                End(session, WebSocketCloseStatus.NormalClosure);
                sessions.Remove(session);
            }

            await writing;
        }
    }

    /// <summary>Tells a client that its session is over, so that it does not reconnect, and closes it.</summary>
    public void Kick(Session session, ushort status)
    {
        session.Send(DownFrame.Write(new Down.ExitGame(), status));
        End(session, WebSocketCloseStatus.NormalClosure);
    }

    public void DropAll()
    {
        foreach (var session in Sessions)
        {
            session.Abort();
            Unbind(session);
        }
    }

    public void Shut()
    {
        lock (realm.Turn)
        {
            isShut = true;
            DropAll();
        }
    }

    /// <summary>Takes a frame in its turn, after those that came before it from every connection.</summary>
    private Task Receive(Session session, byte[] bytes) => realm.Turns.Take(() =>
    {
        session.Received++;
        if (session.IsClosed || Read(session, bytes) is not { } frame || !Admit(session, frame.RoleId))
            return;

        if (!realm.Switches.Intercept(frame, session, answering ??= Answer))
            Answer(session, frame);
    });

    private UpFrame? Read(Session session, byte[] bytes)
    {
        try
        {
            var frame = UpFrame.Read(bytes);
            return session.RoleId is null || session.RoleId == frame.RoleId
                ? frame
                : throw new InvalidDataException("It names another role than the frames before it.");
        }
        catch (InvalidDataException error)
        {
            // Any client can send one, so it is a warning (a journey's clients are the game's own, so there it fails).
            realm.Log.Warning($"A malformed frame has closed its connection. {error.Message}");
            End(session, WebSocketCloseStatus.ProtocolError);
            return null;
        }
    }

    /// <summary>
    /// Binds a connection to the role of its first frame. A role's newest connection is the one that counts.
    /// </summary>
    private bool Admit(Session session, string roleId)
    {
        if (session.RoleId is not null)
            return true;

        if (!realm.Run(world => world.FindRole(roleId) is not null))
        {
            realm.Log.Info("A connection named an unknown role and was sent away.");
            Kick(session, Status.UnknownRole);
            return false;
        }

        if (SessionOf(roleId) is { } older)
            Kick(older, Status.SignedInElsewhere);

        session.RoleId = roleId;
        online[roleId] = session;
        realm.Announce(new RoleConnected(), roleId);
        return !session.IsClosed;
    }

    /// <summary>Runs a request as usual, pushes and all, but loses its reply.</summary>
    internal void AnswerToNobody(Session session, UpFrame frame) => Answer(session, frame with { ReplyLost = true });

    private void Answer(Session session, UpFrame frame)
    {
        if (session.IsClosed)
            return;

        var status = Execute(session, frame);
        if (status != Status.Ok && !frame.ReplyLost)
            session.Send(DownFrame.Write(frame.EmptyReply(), status, frame.CallId));
    }

    /// <summary>Runs a command and, if it succeeds, sends its reply ahead of its pushes.</summary>
    private ushort Execute(Session session, UpFrame frame)
    {
        if (realm.Features.FindCommand(frame.Command) is not { } handler)
        {
            // Any client can send it, so it is a warning; one that keeps sending it would otherwise fill the log.
            if (session.Unhandled.Add(frame.Command))
                realm.Log.Warning($"The command {frame.Command} has no handler. Further ones of this connection go unlogged.");

            return Status.NoHandler;
        }

        try
        {
            realm.Run(world =>
            {
                var role = world.FindRole(frame.RoleId)!;
                world.RaiseWithNothingHeld(new Receiving(frame.Request), role);
                var reply = (IMessage?)handler.Invoke(frame.Request, world, role) ?? frame.EmptyReply();
                role.Raise(new Replying(frame.Request, reply));

                var bytes = DownFrame.Write(reply, Status.Ok, frame.CallId);
                if (!frame.ReplyLost)
                    world.AfterCommit.Insert(0, () => session.Send(bytes));
            });
            return Status.Ok;
        }
        catch (Refusal refusal) when (refusal.Status != Status.Ok)
        {
            realm.Log.Info($"{frame.Command} was refused with status {refusal.Status}.");
            return refusal.Status;
        }
        catch (Exception error)
        {
            realm.Log.Error($"The command {frame.Command} failed: {error.Message}", error);
            return Status.ServerError;
        }
    }

    private void End(Session session, WebSocketCloseStatus status)
    {
        session.Close(status);
        Unbind(session);
    }

    private void Unbind(Session session)
    {
        if (session.RoleId is not { } roleId || SessionOf(roleId) != session)
            return;

        online.Remove(roleId);
        realm.Announce(new RoleDisconnected(), roleId);
    }
}
