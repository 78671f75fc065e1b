namespace MotorBrawl.Engine;

/// <summary>One UDP request and its reply: the outside world's datagrams, behind an interface.</summary>
public interface IUdpExchange
{
    /// <summary>
    /// Sends <paramref name="request"/> to <paramref name="host"/> (its first IPv4 address) at
    /// <paramref name="port"/> and waits up to <paramref name="timeoutMs"/> for one reply. Blocks the
    /// calling thread. Null when the host does not resolve, sending fails or no reply comes in time.
    /// </summary>
    byte[]? Exchange(string host, int port, byte[] request, int timeoutMs);
}
