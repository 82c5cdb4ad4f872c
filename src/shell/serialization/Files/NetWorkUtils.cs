using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Shell.Serialization;

/// <summary>Tells this device's own network address.</summary>
public static class NetWorkUtils
{
    /// <summary>A family of addresses.</summary>
    public enum ADDRESSFAM
    {
        IPv4,
        IPv6,
    }

    /// <summary>The last address of the family, empty when there is none, null when the system lacks the family.</summary>
    public static string? GetIP(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;
        var wanted = family == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        return NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .LastOrDefault(unicast => unicast.Address.AddressFamily == wanted)?.Address.ToString() ?? "";
    }
}
