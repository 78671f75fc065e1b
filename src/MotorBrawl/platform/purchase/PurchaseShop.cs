using MotorBrawl.Engine;

namespace MotorBrawl.Platform;

/// <summary>Receives the platform's purchase relay and the notices around full-screen ads that stop and restart the game clock.</summary>
public sealed class PurchaseShop : Component
{
    public const string ObjectName = "PurchaseShop";

    protected override void OnFirstTick() => SceneObject.MarkKept();

    public void OnPurchaseShop(string str) => KVXManager.Initial().SendPucher(str);

    public void onIOSAdPlayingCallback() => SDKManager.Initial().OnAdShow();

    public void onIOSAdDidPlayFinishCallback() => SDKManager.Initial().OnAdHide();

    public void onIOSRewarAdEffectiveCallback(string msg) => SDKManager.Initial().ShowRewarAward();
}
