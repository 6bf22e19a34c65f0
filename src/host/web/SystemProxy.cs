using System.Net;

namespace Tarvex.Host.Web;

/// <summary>
/// The system's proxy, if there is one, for every address but this machine's own. Those may be plain HTTP, so what is sent to
/// them must never leave the machine.
/// </summary>
public sealed class SystemProxy : IWebProxy
{
    public ICredentials? Credentials
    {
        get => field ?? HttpClient.DefaultProxy.Credentials;
        set;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
