using System.Net;
using System.Net.Sockets;

namespace Hearthwick.Server;

static class Senders
{
    /// <summary>
    /// The address that a limit counts for the sender. One device on IPv6 is given a whole network of 64 bits and can pick
    /// any address in it, so the network counts as one address.
    /// </summary>
    public static IPAddress Network(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
