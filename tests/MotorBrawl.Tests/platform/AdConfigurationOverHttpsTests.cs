/*
 * Runs the ad configuration request over a real HTTP client against a loopback server and checks
 * the policy that SDKManager ends up with. Each test hands its client to the harness, stores the
 * server's address before the request under test starts, and then steps frames until the outcome
 * shows. A good reply must be applied field by field; a server error, a stall, a refused
 * certificate or an exception must end in the built-in policy, recognised by its cool-down of 30.
 */
using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The configuration request through the real HTTP client, against a server on 127.0.0.1.</summary>
public class AdConfigurationOverHttpsTests
{
    const int WaitMs = 10_000;

    /// <summary>
    /// The reply travels in real time while the game moves by frames, so the loop does both: a
    /// step, then a short sleep for the network threads. The last assertion asks again, so a
    /// condition met by the final step still counts.
    /// </summary>
    static void StepUntil(GameHarness run, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.ElapsedMilliseconds < WaitMs)
        {
            run.Host.StepFrame();
            Thread.Sleep(2);
        }
        Assert.True(done(), "the reply never arrived");
    }

    /// <summary>
    /// A logged configuration error also ends the wait, so a failed request shows up in the
    /// assertions at once and not after the full WaitMs.
    /// </summary>
    static Func<bool> Answered(GameHarness run) => () => SDKManager.Initial().isCustoms || run.Log.Errors.Any(e => e.Contains("ad configuration"));

    [Fact]
    public void TheRequestAsksTheExactPathAndQueryAndTheReplyApplies()
    {
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Ok("""{"code":0,"data":{"switchAD":1,"natId":["n1","n2"],"adCoolTime":12,"fullScreen":0,"equipmentAD":1}}"""));
        using var run = new GameHarness(outside: o => o.Http = server.Client());
        // The address must be stored before BootScene, which starts the request.
        run.Store.SetString(AdConfigAddress.HostSetting, server.Host);
        run.BootScene();
        StepUntil(run, Answered(run));

        Assert.Equal(["/common/config/info?app_name=pvutrok&version=1.4.0.9"], server.Targets);
        var sdk = SDKManager.Initial();
        Assert.Equal(["n1", "n2"], sdk.addown.natId);
        Assert.Equal(2, sdk.natIdLength);
        Assert.Equal(12f, sdk.negative);
        Assert.Equal(1, KVXProtogenesis.Initial().GetEquipment());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AServerErrorOrAStallGivesTheBuiltInPolicy(bool stall)
    {
        using var server = new FakeHttpsServer(_ => stall ? FakeHttpsReply.Stalls : new FakeHttpsReply(500, "no"));
        using var run = new GameHarness(outside: o => o.Http = server.Client());
        run.BootScene();
        // This frame lets the boot's own built-in policy arrive first. If it came after
        // ForgetThePolicy, it would set isCustoms and end the wait without the second request.
        run.Host.StepFrame();
        Assert.Empty(server.Targets);

        // The boot's request went nowhere (no server set); this one goes to the loopback server.
        ForgetThePolicy();
        run.Store.SetString(AdConfigAddress.HostSetting, server.Host);
        // Shortened before Init so that the stalled case gives up after 300 ms, far inside WaitMs.
        KVXManager.Initial().timeoutMs = 300;
        KVXProtogenesis.Initial().Init();
        StepUntil(run, () => SDKManager.Initial().isCustoms);

        Assert.Equal(30, SDKManager.Initial().addown.adCoolTime);
        Assert.Contains(run.Log.Errors, e => e.Contains(stall ? "timed out" : "500"));
    }

    /// <summary>A handler that fails in a way of its own, past the usual network failures.</summary>
    sealed class ThrowingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            throw new InvalidOperationException("scripted fault");
    }

    /// <summary>An HTTP service that throws instead of handing back a request.</summary>
    sealed class ThrowingHttp : IHttpGet
    {
        /// <summary>
        /// Throws in the call itself, so the caller has no request object to wait on.
        /// </summary>
        public HttpGetRequest Get(string url, int timeoutMs) => throw new InvalidOperationException("scripted fault");
        public void CancelAll() { }
    }

    /// <summary>The configuration request fails, and the built-in policy applies, whatever way the request goes wrong.</summary>
    [Theory]
    [InlineData("self-signed certificate")]
    [InlineData("handler fault")]
    [InlineData("service fault")]
    public void ARequestThatGoesWrongAnyWayCompletesAsFailed(string way)
    {
        // The reply is valid and carries a cool-down of 12, so the 30 asserted below proves that
        // it was not applied.
        using var server = new FakeHttpsServer(_ => FakeHttpsReply.Ok("""{"data":{"natId":["n1"],"adCoolTime":12}}"""));
        IHttpGet http = way switch
        {
            "self-signed certificate" => new HttpsGet(),
            "handler fault" => new HttpsGet(new ThrowingHandler()),
            _ => new ThrowingHttp(),
        };
        using var run = new GameHarness(outside: o => o.Http = http);
        run.Store.SetString(AdConfigAddress.HostSetting, server.Host);
        run.BootScene();
        StepUntil(run, () => SDKManager.Initial().isCustoms);

        Assert.Equal(30, SDKManager.Initial().addown.adCoolTime);
        Assert.Contains(run.Log.Errors, e => e.Contains($"request https://{server.Host}") && e.Contains("failed"));
        if (way != "self-signed certificate") Assert.Contains(run.Log.Errors, e => e.Contains("scripted fault"));
    }

    /// <summary>
    /// Clears what the boot left behind, so that isCustoms and the cool-down of 30 can come only
    /// from the request that follows.
    /// </summary>
    static void ForgetThePolicy()
    {
        var sdk = SDKManager.Initial();
        sdk.isCustoms = false;
        sdk.addown = new Addown();
    }
}
