using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// An NTP server on 127.0.0.1 that answers one request with a scripted reply (or stays silent).
/// The game asks port 123; <see cref="Exchange"/> sends the real datagrams to this server's port.
/// </summary>
public sealed class FakeNtpServer : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly Thread? answering;

    public FakeNtpServer(byte[]? reply)
    {
        Port = ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
        if (reply == null) return;
        socket.Client.ReceiveTimeout = 10_000;
        answering = new Thread(() =>
        {
            try
            {
                IPEndPoint? from = null;
                Request = socket.Receive(ref from);
                socket.Send(reply, reply.Length, from);
            }
            catch (SocketException) { }
        }) { IsBackground = true };
        answering.Start();
    }

    public int Port { get; }
    public byte[]? Request { get; private set; }

    /// <summary>The real UDP exchange, aimed at this server whatever port the caller names.</summary>
    public IUdpExchange Exchange => new Redirect(Port);

    /// <summary>A server reply: mode 4, the stratum and the transmit time given.</summary>
    public static byte[] Reply(uint seconds, uint fraction, int mode = 4, byte stratum = 2, int length = 48)
    {
        var packet = new byte[Math.Max(length, 48)];
        packet[0] = (byte)(0x18 | mode);
        packet[1] = stratum;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), fraction);
        return packet[..length];
    }

    public void Dispose()
    {
        socket.Dispose();
        answering?.Join(1000);
    }

    sealed class Redirect(int port) : IUdpExchange
    {
        readonly SocketUdpExchange real = new();

        public byte[]? Exchange(string host, int requestedPort, byte[] request, int timeoutMs) =>
            real.Exchange(host, port, request, timeoutMs);
    }
}
