using System.Net.NetworkInformation;

namespace LastBasement.Engine.Services;

/// <summary>A cheap guess at whether the internet can be reached: some network interface other than loopback is up.</summary>
public static class NetworkReachability
{
    public static bool IsInternetReachable()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
