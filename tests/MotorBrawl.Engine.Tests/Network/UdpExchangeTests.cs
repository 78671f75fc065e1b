/*
 * Checks the one-request, one-reply UDP exchange: a reply is returned as bytes, and a silent peer
 * or an unusable host gives null instead of an exception. The socket form talks to a real
 * UdpClient on the loopback address, while the scripted form answers from a delegate and records
 * what it was asked.
 */
using System.Net;
using System.Net.Sockets;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests;

public class UdpExchangeTests
{
    const int ShortTimeoutMs = 300;

    [Fact]
    public void ARequestGetsItsReplyFromTheLoopbackPeer()
    {
        // Port 0 lets the system pick a free port, which is read back below. The socket is bound
        // before the thread starts, so a request arriving before Receive is called waits in its
        // buffer.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        // Exchange blocks until the reply comes, so the peer has to answer from another thread.
        // Reversing the bytes proves that the reply was made from this request.
        var answering = new Thread(() =>
        {
            IPEndPoint? from = null;
            var request = server.Receive(ref from);
            server.Send(request.Reverse().ToArray(), request.Length, from);
        });
        answering.Start();

        var reply = new SocketUdpExchange().Exchange("127.0.0.1", port, [1, 2, 3], 5000);

        Assert.True(answering.Join(5000));
        Assert.Equal(new byte[] { 3, 2, 1 }, reply);
    }

    [Fact]
    public void ASilentPeerGivesNoReplyAfterTheTimeOut()
    {
        // The port is open but nobody reads from it, so the call ends by its time-out and not by a
        // refused port.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        Assert.Null(new SocketUdpExchange().Exchange("127.0.0.1", port, [1], ShortTimeoutMs));
    }

    /// <summary>
    /// "::1" is an IPv6 literal, so it yields no IPv4 address to send to.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("::1")]
    public void AHostWithoutAnIPv4AddressGivesNoReply(string host)
    {
        Assert.Null(new SocketUdpExchange().Exchange(host, 123, [1], ShortTimeoutMs));
    }

    [Fact]
    public void TheScriptedFormAnswersFromItsScriptAndRecordsRequests()
    {
        var udp = new ScriptedUdpExchange((host, port, request) => host == "time.test" ? [9] : null);
        Assert.Equal(new byte[] { 9 }, udp.Exchange("time.test", 123, [1], 5000));
        Assert.Null(udp.Exchange("other.test", 123, [2], 5000));
        Assert.Equal(["time.test", "other.test"], udp.Requests.Select(r => r.Host));

        // The static form goes through the host, not through the scripted object above, and a
        // headless host with default options gives no reply even for the name the script knows.
        using var host = Host.CreateHeadless();
        Assert.Null(Udp.Exchange("time.test", 123, [1], 5000));
    }
}
