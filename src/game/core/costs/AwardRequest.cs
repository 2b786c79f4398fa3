using Google.Protobuf;

namespace managers;

/// <summary>The usual course of a request that costs or gives something.</summary>
public static class AwardRequest
{
    /// <summary>
    /// Sends the request under its message's name and blocks input until the reply. A refusal shows its tip and ends
    /// there. Any other reply is merged into the player's state, its gains and costs float up, and it is handed on.
    /// </summary>
    public static void Send<TReply>(IMessage request, Action<TReply, AwardVo> merged)
        where TReply : class, IMessage
    {
        Model.conn.Request<TReply>(request.Descriptor.Name, request, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            merged(reply, award);
        });
    }
}
