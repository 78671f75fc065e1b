using System.Net;
using System.Net.Sockets;

namespace MotorBrawl.Engine;

/// <summary>The real exchange over an IPv4 UDP socket.</summary>
public sealed class SocketUdpExchange : IUdpExchange
{
    /// <summary>Room for the largest reply we accept; longer datagrams are cut to this.</summary>
    public const int MaxReplyBytes = 1024;

    public byte[]? Exchange(string host, int port, byte[] request, int timeoutMs)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (string.IsNullOrWhiteSpace(host) || port is <= 0 or > 65535 || timeoutMs <= 0) return null;
        try
        {
            var address = Resolve(host);
            if (address == null) return null;
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = timeoutMs;
            // A connected socket only takes datagrams from the peer it asked.
            socket.Connect(new IPEndPoint(address, port));
            socket.Send(request);
            var buffer = new byte[MaxReplyBytes];
            int count = socket.Receive(buffer);
            return buffer[..count];
        }
        catch (SocketException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static IPAddress? Resolve(string host)
    {
        if (IPAddress.TryParse(host, out var literal))
            return literal.AddressFamily == AddressFamily.InterNetwork ? literal : null;
        foreach (var address in Dns.GetHostAddresses(host))
            if (address.AddressFamily == AddressFamily.InterNetwork) return address;
        return null;
    }
}
