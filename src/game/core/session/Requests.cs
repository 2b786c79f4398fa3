using Google.Protobuf;

namespace framework;

/// <summary>The usual way of asking the server for something.</summary>
public static class Requests
{
    /// <summary>
    /// Sends a request and blocks input until its reply. A refusal shows its tip; only an accepted reply reaches
    /// <paramref name="done"/>.
    /// </summary>
    public static void Request<TReply>(
        this Connection<SocketServiceU> conn, string command, IMessage request, Action<TReply>? done)
        where TReply : class, IMessage
    {
        conn.Fetch(command, Receive, request, true);

        void Receive(RecvEvent reply)
        {
            if (Errors.CheckOk(reply))
                done?.Invoke((TReply)reply.param);
        }
    }
}
