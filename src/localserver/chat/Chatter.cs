namespace Lanfan.LocalServer;

/// <summary>When a role last spoke, for the cool-down between lines.</summary>
public sealed class Chatter
{
    public DateTimeOffset LastLine { get; set; }
}
