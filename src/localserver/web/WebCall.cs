using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>A request to a web service.</summary>
public sealed class WebCall
{
    private readonly Realm realm;
    private readonly IFormCollection form;

    internal WebCall(Realm realm, HttpRequest request, IFormCollection form, string rest)
    {
        this.realm = realm;
        this.form = form;
        Request = request;
        Rest = rest;
    }

    public HttpRequest Request { get; }

    /// <summary>
    /// What the "*" of the service's path stands for. It is outside input: never trust it as a file's path.
    /// </summary>
    public string Rest { get; }

    /// <summary>The address at which clients reach this server.</summary>
    public string Host => Listener.Address.ToString();

    public int Port => Request.HttpContext.Connection.LocalPort;

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Origin => $"http://{Host}:{Port}";

    public ServerOptions Options => realm.Options;

    public Switches Switches => realm.Switches;

    /// <summary>Runs work on the world as one transaction, for a service that does slow work outside it.</summary>
    internal T Run<T>(Func<World, T> work) => realm.Run(work);

    /// <summary>What such a service keeps in memory; see <see cref="Realm.Memory{T}"/>.</summary>
    internal T Memory<T>()
        where T : class, new() => realm.Memory<T>();

    /// <summary>A value of the query or else of the posted form; empty if there is none.</summary>
    public string this[string name] => Request.Query[name].FirstOrDefault() ?? form[name].FirstOrDefault() ?? "";
}
