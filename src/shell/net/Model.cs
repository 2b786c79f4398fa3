namespace aot.service;

/// <summary>The base of every proxy and feature model: screens listen to it, and it talks to the game server.</summary>
public class Model : EventDispatcher
{
    /// <summary>The connection that all models share. It is null until <see cref="InitConn"/>.</summary>
    public static Connection<SocketServiceU> conn = null!;

    /// <param name="fetchBegin">Shows the wait indicator.</param>
    /// <param name="fetchDone">Hides it, once no request is waiting.</param>
    public static void InitConn(Action fetchBegin, Action fetchDone) => conn = new(fetchBegin, fetchDone);
}
