namespace managers.plat;

/// <summary>A helper class on the host's side, or an instance of one. A failure is a <see cref="ChannelException"/>.</summary>
public interface IChannelObject
{
    object? Call(string methodName, params object?[] args);

    void Set(string fieldName, object? value);
}
