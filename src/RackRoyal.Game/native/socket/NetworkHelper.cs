using System.Globalization;
using System.Net;

namespace RackRoyal.Game.Native;

/// <summary>Reads numeric network addresses.</summary>
public static class NetworkHelper
{
    public static IPEndPoint ToIPEndPoint(string host, int port) => new(IPAddress.Parse(host), port);

    /// <summary>Reads a host and a port joined by a colon.</summary>
    public static IPEndPoint ToIPEndPoint(string address) => address.LastIndexOf(':') is >= 0 and var colon
        ? ToIPEndPoint(address[..colon], int.Parse(address.AsSpan(colon + 1), CultureInfo.InvariantCulture))
        : throw new FormatException($"The address {address} has no port.");
}
