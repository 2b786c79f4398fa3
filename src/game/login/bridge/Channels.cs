using System.Reflection;

namespace managers.plat;

/// <summary>Where the adapters and the host's side of the channels meet.</summary>
public static class Channels
{
    /// <summary>What the name of every helper class begins with.</summary>
    public const string Package = "com.velmarquist.signin2.";

    /// <summary>Set by the host before the game starts.</summary>
    public static IChannelBridge? Bridge { get; set; }

    /// <exception cref="ChannelException">There is no such class.</exception>
    public static IChannelObject FindClass(string className) =>
        Bridge?.FindClass(className) ?? throw new ChannelException("The host has no channel bridge.");

    /// <summary>Calls a callback of the adapter on the node of a name, on a later frame.</summary>
    public static void Send(string objectName, string callback, string message) => Stage.Current.Post(() =>
    {
        var adapter = Stage.Current.Roots.FirstOrDefault(root => root.Name == objectName)?.Get<PlatBase>();
        if (adapter?.GetType().GetMethod(callback, [typeof(string)]) is { } method)
            method.Invoke(adapter, BindingFlags.DoNotWrapExceptions, null, [message], null);
        else
            Log.Warning($"No adapter takes {objectName}.{callback}.");
    });
}
