namespace MotorBrawl.Engine;

/// <summary>The current host's UDP exchange.</summary>
public static class Udp
{
    public static byte[]? Exchange(string host, int port, byte[] request, int timeoutMs) =>
        Host.Current.Udp.Exchange(host, port, request, timeoutMs);
}
