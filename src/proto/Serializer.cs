using Google.Protobuf;

namespace framework.service;

/// <summary>Turns messages into their standard Protocol Buffers bytes and back.</summary>
public static class Serializer
{
    /// <summary>The bytes of a message; none when all its fields hold their defaults.</summary>
    public static byte[] Serialize<T>(T obj)
        where T : IMessage => obj.ToByteArray();

    /// <summary>Parses a message whose class the caller knows.</summary>
    /// <exception cref="InvalidProtocolBufferException">The bytes are not a valid message.</exception>
    public static T Deserialize<T>(byte[] data)
        where T : IMessage, new()
    {
        var message = new T();
        message.MergeFrom(data);
        return message;
    }

    /// <summary>Parses a message whose class is known at run time only.</summary>
    /// <exception cref="ArgumentNullException">There is no type.</exception>
    /// <exception cref="InvalidCastException">The type is not a message class.</exception>
    /// <exception cref="InvalidProtocolBufferException">The bytes are not a valid message.</exception>
    public static IMessage Deserialize(byte[] data, Type type)
    {
        var message = (IMessage)Activator.CreateInstance(type)!;
        message.MergeFrom(data);
        return message;
    }
}
