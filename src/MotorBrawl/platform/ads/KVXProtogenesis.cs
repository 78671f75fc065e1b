using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>
/// The one ad-configuration request of the run and its reply. A failed request gives the built-in
/// policy; a reply that cannot be read leaves the start-up policy in force.
/// </summary>
public sealed class KVXProtogenesis : SingletonAutioMono<KVXProtogenesis>
{
    public const string NativeIdSetting = "AdNativeId";
    public const string FullScreenIdSetting = "AdFullScreenId";
    public const string DefaultNativeId = "930e125586dd24ca2ff196582c34dec4";
    public const string DefaultFullScreenId = "bea73fc59ca8567af1726358b18aa80a";

    // The built-in policy of a failed request.
    const int BuiltInCoolTime = 30;
    const int BuiltInFullScreenKind = 1;
    const int BuiltInNativeChance = 50;

    /// <summary>1: equipping a weapon also asks for a native interstitial.</summary>
    public int equipmentAD;
    public string fakeNativeID = DefaultNativeId;
    public string fullId = DefaultFullScreenId;

    protected override void OnCreate()
    {
        fakeNativeID = Settings.GetString(NativeIdSetting, DefaultNativeId);
        fullId = Settings.GetString(FullScreenIdSetting, DefaultFullScreenId);
    }

    /// <summary>Sends the request; nothing waits for it.</summary>
    public void Init() => KVXManager.Initial().GetAsynRequest(AdConfigAddress.FromSettings(), CallBack1);

    public int GetEquipment() => equipmentAD;

    /// <summary>The reply: the empty text means the request failed.</summary>
    public void CallBack1(string text)
    {
        Addown? applied = text.Length == 0 ? BuiltIn() : Read(text);
        if (applied == null) return;
        SDKManager.Initial().SetAddown(applied);
        equipmentAD = applied.equipmentAD;
    }

    Addown BuiltIn() => new()
    {
        switchAD = 1,
        ADdown = 0,
        equipmentAD = 0,
        switchendAD = 1,
        adCoolTime = BuiltInCoolTime,
        fullScreen = BuiltInFullScreenKind,
        fullScreenGL = BuiltInNativeChance,
        fullScreenID = [fullId],
        natId = [fakeNativeID],
        bannerAD = 0,
    };

    Addown? Read(string text)
    {
        AddownData? reply;
        try
        {
            reply = JsonMapper.FromJson<AddownData>(text);
        }
        catch (JsonMapperException e)
        {
            Log.Error($"ad configuration: the reply cannot be read ({e.Message}); the start-up policy stays");
            return null;
        }
        if (reply?.data?.natId == null)
        {
            Log.Error("ad configuration: the reply has no data or no native ids; the start-up policy stays");
            return null;
        }
        if (!AddownBounds.Mend(reply.data)) return null;
        if (reply.data.natId.Count == 0) reply.data.natId = [fakeNativeID];
        return reply.data;
    }
}
