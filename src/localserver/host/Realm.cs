using System.Collections.Concurrent;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>The lasting parts of one server, and the one way into its world: a transaction at a time.</summary>
internal sealed class Realm
{
    private readonly Store store;
    private readonly Lazy<Tables> tables;
    private readonly Lazy<ServerTables> serverTables;

    public Realm(ServerOptions options, Store store)
    {
        this.store = store;
        tables = new Lazy<Tables>(() => SharedTables.Of(options.ContentFolder));
        serverTables = new Lazy<ServerTables>(() => SharedTables.ServerOf(options.ContentFolder));
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Features = FeatureCatalogue.With(options.ExtraFeatures);
        Switches = new Switches(this);
        Gateway = new Gateway(this);
        Turns = new Turns(Turn);
    }

    private readonly ConcurrentDictionary<Type, object> memory = new();

    /// <summary>Held by whoever touches the world, the store or the sessions.</summary>
    public Lock Turn { get; } = new();

    /// <summary>The world's turns, in the order asked for: the way in for whoever waits for the world.</summary>
    public Turns Turns { get; }

    public ServerOptions Options { get; }

    public Random Random { get; internal set; }

    public FeatureCatalogue Features { get; }

    public Switches Switches { get; }

    public Gateway Gateway { get; }

    /// <summary>Scheme, host and port of the web services, once the server listens.</summary>
    public string Origin { get; set; } = "";

    public Tables Tables => tables.Value;

    /// <summary>The tables that only this server reads: offers, programmes, the fleets behind the maze.</summary>
    public ServerTables ServerTables => serverTables.Value;

    public IServerLog Log => Options.Log;

    /// <summary>
    /// What a feature keeps in memory for the life of this server and never stores, such as an index of its records.
    /// It must be rebuilt from the records when a server starts, and its own guard is that of whoever uses it.
    /// </summary>
    public T Memory<T>()
        where T : class, new() => (T)memory.GetOrAdd(typeof(T), _ => new T());

    /// <summary>
    /// Runs work in a turn of its own and commits it; only then do its messages leave. If it throws, nothing has
    /// happened.
    /// </summary>
    public T Run<T>(Func<World, T> work) => Turns.Wait(() => RunNow(work));

    private T RunNow<T>(Func<World, T> work)
    {
        lock (Turn)
        {
            World world;
            T result;
            using (var records = store.Begin())
            {
                world = new World(this, records);
                result = work(world);
                world.RaiseCommitting();
                records.Commit();
                Memory<SettledChecks>().Keep(records.Written, world.Settled);
            }

            world.AfterCommit.ForEach(action => action());
            return result;
        }
    }

    /// <inheritdoc cref="Run{T}"/>
    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    /// <summary>Raises one of the server's own events in a transaction of its own. A failure is logged.</summary>
    public void Announce(object happening, string? roleId = null)
    {
        if (!Features.Listeners.Contains(happening.GetType()))
            return;

        try
        {
            Run(world => world.Raise(happening, roleId is null ? null : world.FindRole(roleId)));
        }
        catch (Exception error)
        {
            Log.Error($"A listener of {happening.GetType().Name} failed.", error);
        }
    }
}
