/*
 * Judges reachability by the first interface that is up and is neither loopback nor tunnel; later
 * ones are not looked at. Having none, or failing to read the list, counts as not reachable.
 */
using System.Net.NetworkInformation;
using Freewheel.Platform.Services;

namespace Freewheel.Desktop.Services;

/// <summary>Reachability from the machine's own network interfaces: nothing is sent anywhere.</summary>
internal static class NetworkStatus
{
    public static NetworkReachability Current()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return NetworkReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                // Mobile broadband types count as carrier data and the rest, wired or Wi-Fi, as
                // local network.
                return nic.NetworkInterfaceType is NetworkInterfaceType.Wman or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                    ? NetworkReachability.ReachableViaCarrierDataNetwork
                    : NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
