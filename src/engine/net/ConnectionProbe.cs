using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Halvenor.Engine;

public enum Reachability
{
    None,
    MobileData,
    LocalNetwork,
}

/// <summary>Asks whether a server can be reached, by opening a connection to it: unlike a ping, that needs no privilege.</summary>
public sealed class ConnectionProbe
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public ConnectionProbe(Uri server) =>
        Worker.Await(() => Knock(server), route => Route = route, failed: _ => Route = null);

    /// <summary>How the server was reached; none until it has answered.</summary>
    public Reachability? Route { get; private set; }

    static async Task<Reachability> Knock(Uri server)
    {
        using var patience = new CancellationTokenSource(Patience);
        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port, patience.Token);
        return server.IsLoopback ? Reachability.LocalNetwork : FindRoute();
    }

    static Reachability FindRoute() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Where(link =>
                link
                    is {
                        OperationalStatus: OperationalStatus.Up,
                        NetworkInterfaceType: not NetworkInterfaceType.Loopback
                    }
            )
            .Select(link =>
                link.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                    ? Reachability.MobileData
                    : Reachability.LocalNetwork
            )
            .DefaultIfEmpty()
            .Max();
}
