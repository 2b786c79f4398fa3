using Google.Protobuf;

namespace aot.service;

/// <summary>One message from the server. As an event, its type is the name of its command.</summary>
public sealed class RecvEvent(string type, IMessage param, ushort status, ushort cid) : Event(type)
{
    public string cmd = type;

    /// <summary>The <c>Messages.Down</c> message of the command.</summary>
    public IMessage param = param;

    /// <summary>0 for success; otherwise the id of the tip that explains it.</summary>
    public ushort status = status;

    /// <summary>The call id of the request that it answers; 0 for a push or the reply to a one-way message.</summary>
    public ushort cid = cid;

    public string? socketName;
}
