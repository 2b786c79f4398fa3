using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>Gives each test a fresh server on a stepped clock, and fails it on a logged error.</summary>
public abstract class ServerTest : IDisposable, IServerLog
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-server-");
    private readonly ConcurrentQueue<string> errors = new();
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly List<RawClient> clients = [];

    /// <param name="extraFeatures">Classes with handlers of the test's own.</param>
    protected ServerTest(params Type[] extraFeatures) => Server = ServerHost.Start(new ServerOptions
    {
        DataFolder = folder.FullName,
        ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
        SigningKey = Guid.NewGuid().ToString("N"),
        Log = this,
        Clock = Clock,
        Seed = 1,
        Accounts = new AccountOptions { PasswordCost = 1 },
        ExtraFeatures = extraFeatures,
    });

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 15, 2, 0, 0, TimeSpan.Zero));

    protected ServerHost Server { get; private set; }

    protected HttpClient Web { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        Server.Dispose();
        clients.ForEach(client => client.Dispose());
        Web.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    void IServerLog.Info(string message)
    {
    }

    void IServerLog.Warning(string message) => warnings.Enqueue(message);

    void IServerLog.Error(string message, Exception? error) => errors.Enqueue($"{message} {error}");

    /// <summary>Connects as a role, or as a new one. The role is online from its first request.</summary>
    protected RawClient Connect(string? roleId = null)
    {
        clients.Add(new RawClient(Server.Port, roleId ?? Server.Run(world => world.CreateRole().Id)));
        return clients[^1];
    }

    /// <summary>Reads or arranges the state of a client's role.</summary>
    protected T As<T>(RawClient client, Func<Role, T> work) => Server.Run(world => work(world.FindRole(client.RoleId)!));

    /// <summary>Puts a client's role in port in a city.</summary>
    protected void Dock(RawClient client, int cityId) => As(client, role => role.Voyage.CityId = cityId);

    /// <summary>How many of an item a client's role holds.</summary>
    protected long Count(RawClient client, int item) => As(client, role => role.Count(cfg.ItemTypeEnum.ITEM, item));

    /// <summary>The silver that a client's role holds.</summary>
    protected long Silver(RawClient client) => As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver));

    /// <summary>Starts the server again on the same saves.</summary>
    protected void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Server = ServerHost.Start(change?.Invoke(Server.Options) ?? Server.Options);
    }

    /// <summary>The warnings logged so far, which are then forgotten.</summary>
    protected string[] TakeWarnings()
    {
        var taken = warnings.ToArray();
        warnings.Clear();
        return taken;
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }
}
