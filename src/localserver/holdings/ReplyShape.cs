using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Lanfan.LocalServer;

/// <summary>Fills fields of a reply by name, where it has them and its handler has left them empty.</summary>
internal sealed class ReplyShape(IMessage reply)
{
    /// <summary>Whether the reply has taken the value.</summary>
    public bool Offer(string name, IMessage? value)
    {
        if (value is null || Find(name, value.GetType()) is not { IsRepeated: false } field)
            return false;

        var isEmpty = field.Accessor.GetValue(reply) is null;
        if (isEmpty)
            field.Accessor.SetValue(reply, value);

        return isEmpty;
    }

    /// <summary>Whether the reply has taken the values.</summary>
    public bool OfferAll<T>(string name, IEnumerable<T> values)
        where T : IMessage
    {
        if (Find(name, typeof(T))?.Accessor.GetValue(reply) is not IList { Count: 0 } list)
            return false;

        foreach (var value in values)
            list.Add(value);

        return true;
    }

    public bool Has<T>(string name) => Find(name, typeof(T)) is not null;

    private FieldDescriptor? Find(string name, Type type) =>
        reply.Descriptor.FindFieldByName(name) is { FieldType: FieldType.Message } field
        && field.MessageType.ClrType == type
            ? field
            : null;
}
