using System.Net.Sockets;
using Lanfan.LocalServer;

namespace Lanfan.Driver;

/// <summary>
/// The journeys' servers listen below the kernel's range of ephemeral ports. A port handed out by the kernel can,
/// once its server stops, be taken at once by any outgoing connection of the parallel journeys, and a journey that
/// restarts its server on the same port would then find it in use.
/// </summary>
internal static class JourneyPorts
{
    private const int First = 20000;
    private const int Last = 32767;
    private const int Tries = 200;

    private static readonly HashSet<int> HandedOut = [];

    /// <summary>Starts a server on a free port of the quiet range that no journey of this process had before.</summary>
    public static ServerHost Start(ServerOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return ServerHost.Start(options with { Port = Next() });
            }
            catch (ServerStartException taken) when (taken.InnerException is IOException or SocketException &&
                                                     attempt < Tries)
            {
            }
        }
    }

    private static int Next()
    {
        lock (HandedOut)
        {
            while (true)
            {
                var port = Random.Shared.Next(First, Last + 1);
                if (HandedOut.Add(port))
                    return port;
            }
        }
    }
}
