using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>Raised for a role before the handler of its request runs.</summary>
public sealed record Receiving(IMessage Request);
