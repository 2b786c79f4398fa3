namespace Lanfan.LocalServer;

/// <summary>A running local server: the web services and the game's gateway on one loopback port.</summary>
public sealed class ServerHost : IDisposable
{
    private readonly Store store;
    private readonly Realm realm;
    private readonly Listener listener;
    private readonly Ticker ticker;

    private ServerHost(ServerOptions options, Store store)
    {
        this.store = store;
        realm = new Realm(options, store);
        realm.Announce(new WorldOpened());
        listener = new Listener(options.Port, new WebFront(realm).Serve);
        realm.Origin = Url;
        ticker = new Ticker(realm);
    }

    public ServerOptions Options => realm.Options;

    public int Port => listener.Port;

    /// <summary>The address of the web services, without a closing slash.</summary>
    public string Url => $"http://{Listener.Address}:{Port}";

    /// <summary>The faults that a test can bring about. Nothing on the network leads here.</summary>
    public Switches Switches => realm.Switches;

    public Traffic Traffic => realm.Gateway.Traffic;

    /// <summary>Starts a server, which is listening when the call returns.</summary>
    /// <exception cref="ServerStartException">The port or the folder is taken, or the saves are unreadable.</exception>
    public static ServerHost Start(ServerOptions options)
    {
        var store = Store.Open(options.DataFolder);
        try
        {
            return new ServerHost(options, store);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>Reads or changes the world between two commands, in a transaction of its own.</summary>
    public T Run<T>(Func<World, T> work) => realm.Run(work);

    /// <inheritdoc cref="Run{T}"/>
    public void Run(Action<World> work) => realm.Run(work);

    public void Dispose()
    {
        ticker.Dispose();
        realm.Gateway.Shut();
        listener.Dispose();
        realm.Turns.Dispose();
        lock (realm.Turn)
            store.Dispose();
    }
}
