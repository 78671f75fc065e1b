using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests;

public class HttpsGetTests
{
    /// <summary>
    /// Longer than the 5000 ms and 500 ms limits given to most requests, so their own time-out
    /// comes first. It is shorter than the 60 000 ms of the shutdown test, where only the
    /// cancellation can finish the request in time.
    /// </summary>
    const int WaitMs = 10_000;

    /// <summary>
    /// Polls IsDone in short sleeps and fails the test once WaitMs has passed, so a request that
    /// hangs cannot hang the test run. It returns the same request to let callers chain on the
    /// result.
    /// </summary>
    static HttpGetRequest Finish(HttpGetRequest request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.ElapsedMilliseconds < WaitMs) Thread.Sleep(5);
        Assert.True(request.IsDone, "the request never finished");
        return request;
    }

    [Fact]
    public void AReplyArrivesWithItsStatusAndUtf8Body()
    {
        // The non-ASCII body comes back intact only if it is decoded as UTF-8. The recorded target
        // shows that the query and its %20 escape reach the server unchanged.
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Ok("""{"名":"值"}"""));
        using var client = server.Client();
        var r = Finish(client.Get($"https://{server.Host}/a/b?x=1&y=%20", 5000));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(200, r.Status);
        Assert.Equal("""{"名":"值"}""", r.Body);
        Assert.Equal(["/a/b?x=1&y=%20"], server.Targets);
    }

    [Fact]
    public void AnErrorStatusFailsWithThatStatus()
    {
        using var server = new FakeHttpsServer(_ => new FakeHttpsReply(500, "broken"));
        using var client = server.Client();
        var r = Finish(client.Get($"https://{server.Host}/", 5000));
        Assert.False(r.Ok);
        Assert.Equal(500, r.Status);
        // The server did send "broken", but the text of an error reply is not passed on as a body;
        // callers get the status and an error that names it.
        Assert.Equal("", r.Body);
        Assert.Contains("500", r.Error);
    }

    [Fact]
    public void AStalledServerTimesOut()
    {
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Stalls);
        using var client = server.Client();
        var clock = Stopwatch.StartNew();
        var r = Finish(client.Get($"https://{server.Host}/", 500));
        Assert.False(r.Ok);
        Assert.Contains("timed out", r.Error);
        // The lower bound of 400 ms, a little under the 500 ms limit to allow for timer slack,
        // shows that the request really waited and did not fail at once for another reason.
        Assert.InRange(clock.ElapsedMilliseconds, 400, WaitMs);
    }

    [Fact]
    public void ABodyOverTheCapFails()
    {
        // The letter x takes one byte in UTF-8, so this body is exactly one byte over the cap.
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Ok(new string('x', HttpsGet.MaxBodyBytes + 1)));
        using var client = server.Client();
        var r = Finish(client.Get($"https://{server.Host}/", 5000));
        Assert.False(r.Ok);
        Assert.Contains("larger than", r.Error);
    }

    [Fact]
    public void ACertificateTheClientDoesNotTrustIsRefused()
    {
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Ok("secret"));
        // Built directly instead of through server.Client(), so nothing makes this client accept
        // the test server's certificate. The reply text must not reach the request.
        using var client = new HttpsGet();
        var r = Finish(client.Get($"https://{server.Host}/", 5000));
        Assert.False(r.Ok);
        Assert.Equal("", r.Body);
    }

    /// <summary>A handler that fails in a way of its own, as a runtime or a proxy can.</summary>
    sealed class ThrowingHandler(Exception fault) : HttpMessageHandler
    {
        /// <summary>
        /// Throws straight from the call instead of returning a failed task, so the client has to
        /// catch faults raised before there is any task to await.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) => throw fault;
    }

    [Theory]
    [InlineData(typeof(InvalidOperationException))]
    [InlineData(typeof(NotSupportedException))]
    [InlineData(typeof(UnauthorizedAccessException))]
    public void AnyOtherFaultStillFinishesTheRequestAsFailed(Type fault)
    {
        // The exception is built by reflection from its message constructor, which the three
        // listed types have. The handler throws before any connection is made, so the address is
        // never contacted.
        using var client = new HttpsGet(new ThrowingHandler((Exception)Activator.CreateInstance(fault, "scripted fault")!));
        var r = Finish(client.Get("https://127.0.0.1:9/", 5000));
        Assert.False(r.Ok);
        Assert.Equal("", r.Body);
        Assert.Contains("scripted fault", r.Error);
    }

    /// <summary>
    /// Using a disposed client must still return a request that finishes with an error; an
    /// exception thrown from Get would fail the test here.
    /// </summary>
    [Fact]
    public void ARequestAfterTheClientIsDisposedFinishesAsFailed()
    {
        var client = new HttpsGet(new ThrowingHandler(new InvalidOperationException("unused")));
        client.Dispose();
        Assert.True(Finish(client.Get("https://127.0.0.1:9/", 5000)).Error.Length > 0);
    }

    [Fact]
    public void CancellingAtShutdownEndsARequestInFlight()
    {
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Stalls);
        using var host = new Host(new HostOptions { Log = new MemoryLog(), Http = server.Client() });
        // The server stalls and the limit is a minute, so only Shutdown can end this request
        // within WaitMs. A request made after the shutdown is cancelled at once: its error is read
        // without waiting.
        var r = host.Http.Get($"https://{server.Host}/", 60_000);
        host.Shutdown();
        Assert.Equal("cancelled", Finish(r).Error);
        Assert.Equal("cancelled", host.Http.Get($"https://{server.Host}/", 1000).Error);
    }

    [Theory]
    [InlineData("http://127.0.0.1/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("https:///path")]
    [InlineData("/relative")]
    [InlineData("")]
    public void AnythingButAnHttpsAddressWithAHostFailsAtOnce(string url)
    {
        // The real and the scripted client must reject the same addresses, or a test using the
        // scripted one could pass with a URL that fails in the game. IsDone is read without
        // waiting, so the refusal has to happen inside Get.
        foreach (IHttpGet http in new IHttpGet[] { new HttpsGet(), new ScriptedHttpGet(_ => ScriptedHttpReply.Ok("x")) })
        {
            var r = http.Get(url, 1000);
            Assert.True(r.IsDone);
            Assert.False(r.Ok);
            Assert.NotEmpty(r.Error);
        }
    }

    [Fact]
    public void TheScriptedFormAnswersFromItsScriptAndRecordsTheAddresses()
    {
        // A script that returns null gives a failed request. Addresses are recorded in call order
        // whatever the outcome, so the failed ones appear in Urls too.
        var http = new ScriptedHttpGet(url => url.EndsWith("/ok") ? ScriptedHttpReply.Ok("yes") : url.EndsWith("/slow") ? ScriptedHttpReply.TimedOut() : null);
        Assert.Equal("yes", http.Get("https://a.test/ok", 1).Body);
        Assert.Equal("timed out", http.Get("https://a.test/slow", 1).Error);
        Assert.False(http.Get("https://a.test/none", 1).Ok);
        Assert.Equal(["https://a.test/ok", "https://a.test/slow", "https://a.test/none"], http.Urls);
    }

    [Fact]
    public void TheNetworkStatusFormsAnswer()
    {
        var scripted = new ScriptedNetworkStatus();
        Assert.True(scripted.IsReachable);
        scripted.IsReachable = false;
        // The static NetworkStatus answers through the current host, so it must repeat the false
        // set on the scripted status given in the options.
        using var host = Host.CreateHeadless(new HostOptions { Log = new MemoryLog(), Network = scripted });
        host.MakeCurrent();
        Assert.False(NetworkStatus.IsReachable);
        // The desktop form only reads the machine's interfaces; whichever answer it gives, it gives one.
        _ = new InterfaceNetworkStatus().IsReachable;
    }
}
