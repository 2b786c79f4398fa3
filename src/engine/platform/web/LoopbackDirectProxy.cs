using System.Net;

namespace Lanfan.Engine;

/// <summary>The system's proxy, except for this machine itself: a proxy cannot reach the local server.</summary>
internal sealed class LoopbackDirectProxy : IWebProxy
{
    public ICredentials? Credentials
    {
        get => HttpClient.DefaultProxy.Credentials;
        set => HttpClient.DefaultProxy.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
