using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>
/// Raised for a role when a handler has succeeded, before the commit. Listeners may add to the reply.
/// </summary>
public sealed record Replying(IMessage Request, IMessage Reply);
