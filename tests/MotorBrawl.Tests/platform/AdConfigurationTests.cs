/*
 * Checks, with scripted HTTP replies, how the ad configuration is requested, read and turned into
 * the policy held by SDKManager. Three outcomes are kept apart: a usable reply is applied, with
 * bad values mended; a missing server or a failed request gives the built-in policy; an unreadable
 * reply leaves the start-up policy, where isCustoms stays false. Run stores the server setting
 * before the scene is booted, and the tests then step a frame or two before they look at the
 * result. The address builder is tested directly.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class AdConfigurationTests
{
    const string Server = "ads.test:8443";
    const string ExpectedUrl = "https://ads.test:8443/common/config/info?app_name=pvutrok&version=1.4.0.9";

    /// <summary>
    /// The caller boots the scene afterwards, so the setting is there when the request is made. An
    /// empty host writes nothing and so tests the case of no server.
    /// </summary>
    static GameHarness Run(ScriptedHttpGet http, string host = "")
    {
        var run = new GameHarness(outside: o => o.Http = http);
        if (host.Length > 0) run.Store.SetString(AdConfigAddress.HostSetting, host);
        return run;
    }

    /// <summary>
    /// isCustoms separates this policy from the start-up one, and negative must follow adCoolTime,
    /// here 30.
    /// </summary>
    static void AssertBuiltInPolicy(SDKManager sdk)
    {
        Assert.True(sdk.isCustoms);
        var a = sdk.addown;
        Assert.Equal((1, 0, 0, 1, 30, 1, 50, 0, 0, 0), (a.switchAD, a.ADdown, a.equipmentAD, a.switchendAD, a.adCoolTime, a.fullScreen, a.fullScreenGL, a.bannerAD, a.switchendCD, a.bannerCD));
        Assert.Equal([KVXProtogenesis.DefaultNativeId], a.natId);
        Assert.Equal([KVXProtogenesis.DefaultFullScreenId], a.fullScreenID);
        Assert.Equal(30f, sdk.negative);
    }

    [Fact]
    public void AnEmptyServerSendsNothingAndTheBuiltInPolicyComesInALaterFrame()
    {
        var http = new ScriptedHttpGet();
        using var run = Run(http);
        // The scene is built without stepping, so the start-up values can still be seen: isCustoms
        // false and negative 80. The next frame replaces them with the built-in policy and its 30.
        GameBoot.BuildScene(run.Host);
        var sdk = SDKManager.Initial();
        Assert.False(sdk.isCustoms);
        Assert.Equal(80f, sdk.negative);

        run.Host.StepFrame();
        AssertBuiltInPolicy(sdk);
        Assert.Empty(http.Urls);
        Assert.True(run.Log.Contains("ad configuration: no server set"));
    }

    [Fact]
    public void AReplyIsAppliedWithItsOwnFields()
    {
        // The empty natId list is accepted and gives the default id without a warning, and the
        // unknown field "extra" is ignored.
        const string reply = """{"code":0,"msg":"ok","data":{"switchAD":1,"ADdown":3,"equipmentAD":1,"natId":[],"adCoolTime":45,"fullScreen":2,"fullScreenGL":70,"fullScreenID":["f1","f2"],"switchendAD":1,"switchendCD":20,"bannerAD":1,"bannerCD":1,"extra":5}}""";
        var http = new ScriptedHttpGet(url => ScriptedHttpReply.Ok(reply));
        using var run = Run(http, Server);
        run.BootScene();
        run.Host.StepFrame();

        Assert.Equal([ExpectedUrl], http.Urls);
        var sdk = SDKManager.Initial();
        Assert.Equal((3, 45, 2, 70, 20, 1, 1), (sdk.addown.ADdown, sdk.addown.adCoolTime, sdk.addown.fullScreen, sdk.addown.fullScreenGL, sdk.addown.switchendCD, sdk.addown.bannerAD, sdk.addown.bannerCD));
        Assert.Equal([KVXProtogenesis.DefaultNativeId], sdk.addown.natId);
        Assert.Equal(1, KVXProtogenesis.Initial().GetEquipment());
        Assert.Equal(45f, sdk.negative);
        Assert.DoesNotContain(run.Log.Warnings, w => w.Contains("ad configuration"));
    }

    /// <summary>Replies with one value out of the policy's range: the value used, and one warning naming it.</summary>
    public static TheoryData<string, string, object> OutOfRange => new()
    {
        { "\"adCoolTime\":-5", nameof(Addown.adCoolTime), 0 },
        { "\"switchAD\":7", nameof(Addown.switchAD), 0 },
        { "\"equipmentAD\":2", nameof(Addown.equipmentAD), 0 },
        { "\"switchendAD\":-1", nameof(Addown.switchendAD), 0 },
        { "\"bannerCD\":9", nameof(Addown.bannerCD), 0 },
        { "\"bannerAD\":5", nameof(Addown.bannerAD), 0 },
        { "\"fullScreenGL\":150", nameof(Addown.fullScreenGL), 100 },
        { "\"fullScreenGL\":-3", nameof(Addown.fullScreenGL), 0 },
        { "\"switchendCD\":-1", nameof(Addown.switchendCD), 0 },
        { "\"fullScreen\":3", nameof(Addown.fullScreen), 3 },
        { "\"natId\":[\"\",\"n1\",null]", nameof(Addown.natId), "n1" },
        { "\"fullScreenID\":[null,\"f1\",\"\"]", nameof(Addown.fullScreenID), "f1" },
    };

    /// <summary>
    /// Each case has one bad value. Negative numbers and switches outside their range become 0,
    /// fullScreenGL is held to 0 through 100 (150 gives 100), and id lists lose their null and
    /// empty entries. A fullScreen of 3 is kept as it is, but still warned about.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AReplyValueOutOfRangeIsMendedAndLoggedOnce(string field, string name, object used)
    {
        // A reply without natId is rejected as a whole, so a good list is put in front unless
        // natId is the field under test. For example, the cool-down case sends
        // {"data":{"natId":["n1"],"adCoolTime":-5}}.
        var data = field.StartsWith("\"natId\"") ? field : "\"natId\":[\"n1\"]," + field;
        using var run = Run(new ScriptedHttpGet(_ => ScriptedHttpReply.Ok("{\"data\":{" + data + "}}")), Server);
        run.BootScene();
        run.Host.StepFrame();
        var sdk = SDKManager.Initial();
        Assert.True(sdk.isCustoms);
        var value = typeof(Addown).GetField(name)!.GetValue(sdk.addown);
        // For a list, Assert.Single checks that one id is left and also hands it over for the
        // comparison.
        Assert.Equal(used, value is List<string> ids ? Assert.Single(ids) : value);
        Assert.Single(run.Log.Warnings, w => w.Contains("ad configuration") && w.Contains(name));
        // The values derived from the policy must follow the mended number, not the one sent: a
        // cool-down of -5 gives 0 in both places.
        Assert.Equal((float)sdk.addown.adCoolTime, sdk.negative);
        Assert.Equal(sdk.addown.equipmentAD, KVXProtogenesis.Initial().GetEquipment());
    }

    /// <summary>
    /// A list whose entries are all dropped rejects the reply, unlike an empty list, which falls
    /// back to the default id.
    /// </summary>
    [Theory]
    [InlineData("[null]")]
    [InlineData("[\"\"]")]
    [InlineData("[\"\",null]")]
    public void AReplyWhoseOnlyNativeIdsAreNullOrEmptyKeepsTheStartUpPolicy(string natId)
    {
        using var run = Run(new ScriptedHttpGet(_ => ScriptedHttpReply.Ok("{\"data\":{\"switchAD\":1,\"natId\":" + natId + "}}")), Server);
        run.BootScene();
        run.Host.StepFrames(2);
        Assert.False(SDKManager.Initial().isCustoms);
        Assert.Single(run.Log.Errors, e => e.Contains("every native id of the reply is null or empty"));
    }

    /// <summary>
    /// Each row holds a name, the scripted reply and whether the built-in policy is expected. An
    /// empty body counts as a failed request, while a body that arrives but cannot be used counts
    /// as unreadable.
    /// </summary>
    public static TheoryData<string, ScriptedHttpReply?, bool> Failures => new()
    {
        // A failed request gives the built-in policy …
        { "status 500", new ScriptedHttpReply(500, "oops"), true },
        { "time-out", ScriptedHttpReply.TimedOut(), true },
        { "empty body", ScriptedHttpReply.Ok(""), true },
        { "no route", null, true },
        // … an unreadable reply keeps the start-up policy.
        { "not JSON", ScriptedHttpReply.Ok("<html>"), false },
        { "no data", ScriptedHttpReply.Ok("""{"code":1}"""), false },
        { "no native ids", ScriptedHttpReply.Ok("""{"data":{"switchAD":1}}"""), false },
        { "wrong type", ScriptedHttpReply.Ok("""{"data":{"natId":"x"}}"""), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedRequestGivesTheBuiltInPolicyAndAnUnreadableReplyKeepsTheStartUpPolicy(string name, ScriptedHttpReply? reply, bool builtIn)
    {
        using var run = Run(new ScriptedHttpGet(_ => reply), Server);
        run.BootScene();
        run.Host.StepFrames(2);
        var sdk = SDKManager.Initial();
        // Both outcomes must log an error, but only a failed request sets isCustoms.
        if (builtIn) AssertBuiltInPolicy(sdk);
        else Assert.False(sdk.isCustoms, name);
        Assert.Contains(run.Log.Errors, e => e.Contains("request https://ads.test") || e.Contains("ad configuration"));
    }

    /// <summary>
    /// Port 443 is left out of the result as the https default, and the query values are escaped,
    /// so "a&amp;b=c" becomes a%26b%3Dc. A scheme, path, query or user name in the host gives null,
    /// and so does a port of 0 or above 65535.
    /// </summary>
    [Theory]
    [InlineData("ads.test", "pvutrok", "1.4.0.9", "https://ads.test/common/config/info?app_name=pvutrok&version=1.4.0.9")]
    [InlineData("10.0.0.2:443", "pvutrok", "1.4.0.9", "https://10.0.0.2/common/config/info?app_name=pvutrok&version=1.4.0.9")]
    [InlineData("ads.test", "a&b=c", "1 2#", "https://ads.test/common/config/info?app_name=a%26b%3Dc&version=1%202%23")]
    [InlineData("x/y?", "pvutrok", "1.4.0.9", null)]
    [InlineData("http://ads.test", "pvutrok", "1.4.0.9", null)]
    [InlineData("ads.test:0", "pvutrok", "1.4.0.9", null)]
    [InlineData("ads.test:70000", "pvutrok", "1.4.0.9", null)]
    [InlineData("user@ads.test", "pvutrok", "1.4.0.9", null)]
    public void TheAddressIsBuiltFromABareHostAndEscapedValues(string host, string app, string version, string? expected)
    {
        Assert.Equal(expected, AdConfigAddress.Build(host, app, version));
    }

    [Fact]
    public void AServerSettingThatIsNoHostCountsAsNoServer()
    {
        // The result is the same as for an empty setting, no request and the built-in policy, but
        // one warning tells the two apart.
        var http = new ScriptedHttpGet();
        using var run = Run(http, "evil.test/path?x=");
        run.BootScene();
        run.Host.StepFrame();
        Assert.Empty(http.Urls);
        AssertBuiltInPolicy(SDKManager.Initial());
        Assert.Single(run.Log.Warnings, w => w.Contains("is not a host[:port]"));
    }
}
