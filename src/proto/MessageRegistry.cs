using System.Collections.Frozen;
using Google.Protobuf.Reflection;
using Messages.Down;
using Messages.Up;

namespace Messages;

/// <summary>Finds the message that a command carries in each direction, with its class and its parser.</summary>
public static class MessageRegistry
{
    private static readonly FrozenDictionary<string, MessageDescriptor> DownMessages =
        ByName(DownReflection.Descriptor);

    private static readonly FrozenDictionary<string, MessageDescriptor> UpMessages = ByName(UpReflection.Descriptor);

    /// <summary>The server-to-client message of a command, or null when it has none.</summary>
    public static MessageDescriptor? FindDown(string command) => DownMessages.GetValueOrDefault(command);

    /// <summary>The client-to-server message of a command, or null when it has none.</summary>
    public static MessageDescriptor? FindUp(string command) => UpMessages.GetValueOrDefault(command);

    private static FrozenDictionary<string, MessageDescriptor> ByName(FileDescriptor schema) =>
        schema.MessageTypes.ToFrozenDictionary(message => message.Name, StringComparer.Ordinal);
}
