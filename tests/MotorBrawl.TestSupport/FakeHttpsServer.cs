using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using MotorBrawl.Engine;

namespace MotorBrawl.TestSupport;

/// <summary>
/// An HTTPS server on 127.0.0.1 with a self-signed certificate of its own, answering each GET from a
/// script (a status and a body, or a stall that never answers). <see cref="Client"/> is the real HTTP
/// service with a client that trusts this certificate and no other.
/// </summary>
public sealed class FakeHttpsServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string, FakeHttpsReply> answer;
    readonly CancellationTokenSource stop = new();
    readonly Thread accepting;
    readonly object gate = new();
    readonly List<string> targets = new();
    readonly List<Thread> serving = new();

    public FakeHttpsServer(Func<string, FakeHttpsReply> answer)
    {
        this.answer = answer;
        Certificate = MakeCertificate();
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = new Thread(Accept) { IsBackground = true };
        accepting.Start();
    }

    public int Port { get; }
    public X509Certificate2 Certificate { get; }
    public string Host => $"127.0.0.1:{Port}";

    /// <summary>Path and query of every request received.</summary>
    public List<string> Targets
    {
        get { lock (gate) return targets.ToList(); }
    }

    /// <summary>The real HTTP service, trusting exactly this server's certificate.</summary>
    public HttpsGet Client() => new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHash().AsSpan().SequenceEqual(Certificate.GetCertHash()),
        },
    });

    void Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = listener.AcceptTcpClient(); }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            var thread = new Thread(() => Serve(client)) { IsBackground = true };
            lock (gate) serving.Add(thread);
            thread.Start();
        }
    }

    void Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                using var ssl = new SslStream(client.GetStream());
                ssl.AuthenticateAsServer(Certificate, false, SslProtocols.None, false);
                var target = ReadTarget(ssl);
                if (target == null) return;
                lock (gate) targets.Add(target);
                var reply = answer(target);
                if (reply.Stall)
                {
                    stop.Token.WaitHandle.WaitOne();
                    return;
                }
                var body = Encoding.UTF8.GetBytes(reply.Body);
                var head = $"HTTP/1.1 {reply.Status} Scripted\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                ssl.Write(Encoding.ASCII.GetBytes(head));
                ssl.Write(body);
                ssl.Flush();
            }
            // A connection cut short, also by the server going away, only ends that connection: an
            // exception escaping this thread would end the whole test process.
            catch (Exception e) when (e is IOException or AuthenticationException or ObjectDisposedException
                                          or ArgumentException or CryptographicException) { }
        }
    }

    /// <summary>The request target of the request line, after reading the whole head.</summary>
    static string? ReadTarget(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (stream.Read(one, 0, 1) == 0) return null;
            head.Append((char)one[0]);
        }
        var parts = head.ToString().Split("\r\n")[0].Split(' ');
        return parts.Length >= 2 ? parts[1] : null;
    }

    static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1));
        // Linux's TLS needs the key from a PFX to serve with it.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        accepting.Join(1000);
        // Connections still shaking hands use the certificate: it goes once they have ended.
        Thread[] open;
        lock (gate) open = serving.ToArray();
        foreach (var thread in open) thread.Join(1000);
        Certificate.Dispose();
    }
}

/// <summary>One scripted reply of <see cref="FakeHttpsServer"/>.</summary>
public sealed record FakeHttpsReply(int Status, string Body, bool Stall = false)
{
    public static FakeHttpsReply Ok(string body) => new(200, body);
    public static readonly FakeHttpsReply Stalls = new(0, "", true);
}
