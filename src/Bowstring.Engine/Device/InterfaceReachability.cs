using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Bowstring.Engine.Device;

/// <summary>
/// Reachability from the machine's network interfaces, asked afresh at each read: an interface that is
/// up, is not the loopback and has an address other than a loopback or link-local one counts (one whose
/// driver does not report its state, as tunnels often do, counts as up when it has such an address). A mobile
/// broadband interface means the carrier's network; any other means the local network, which wins when
/// both are there. Like the phone's own answer, it says a route may exist, not that a server answers.
/// </summary>
public sealed class InterfaceReachability : IReachability
{
    public NetworkReachability Current
    {
        get
        {
            try
            {
                return Classify(NetworkInterface.GetAllNetworkInterfaces().Select(Describe));
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    /// <summary>The answer for a set of interfaces, each given by its state, its kind and its addresses.</summary>
    internal static NetworkReachability Classify(IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type, IPAddress[] Addresses)> interfaces)
    {
        var result = NetworkReachability.NotReachable;
        foreach (var (status, type, addresses) in interfaces)
        {
            if (status is not (OperationalStatus.Up or OperationalStatus.Unknown) || type == NetworkInterfaceType.Loopback || !addresses.Any(IsRoutable))
            {
                continue;
            }

            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
            {
                result = NetworkReachability.ReachableViaCarrierDataNetwork;
            }
            else
            {
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }

        return result;
    }

    private static (OperationalStatus, NetworkInterfaceType, IPAddress[]) Describe(NetworkInterface nic)
    {
        IPAddress[] addresses;
        try
        {
            addresses = [.. nic.GetIPProperties().UnicastAddresses.Select(a => a.Address)];
        }
        catch (NetworkInformationException)
        {
            addresses = [];
        }

        return (nic.OperationalStatus, nic.NetworkInterfaceType, addresses);
    }

    private static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
        {
            return false;
        }

        if (address.AddressFamily == AddressFamily.InterNetworkV6)
        {
            return !address.IsIPv6LinkLocal;
        }

        // 169.254.0.0/16 is what an interface gives itself when no network answered.
        var bytes = address.GetAddressBytes();
        return !(bytes[0] == 169 && bytes[1] == 254);
    }
}
