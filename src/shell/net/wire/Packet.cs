using Google.Protobuf;

namespace aot.service;

/// <summary>One outgoing request.</summary>
public sealed class Packet(string cmd, IMessage? msg, ushort cid, string roleid, Packet.Mode mode)
{
    public readonly string cmd = cmd;
    public readonly IMessage? msg = msg;

    /// <summary>The call id; 0 for a one-way message.</summary>
    public readonly ushort cid = cid;

    public readonly string roleid = roleid;
    public readonly Mode mode = mode;

    /// <summary>The packet id; 0 until the packet is written.</summary>
    public ushort pid;

    /// <summary>Whether anyone waits for a reply.</summary>
    public enum Mode
    {
        INFO = 0,
        FETCH = 1,
    }
}
