using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The maker's backend-reporting hook. Nothing is sent anywhere; reports go to the debug log.</summary>
public sealed class KvxBehavior : Singleton<KvxBehavior>
{
    /// <summary>Asks the backend for the player's id; there is no backend, so nothing is asked.</summary>
    public void GetId() => Log.Info("report get-id");

    /// <summary>The report sent when the game goes to the background or ends.</summary>
    public void QuitSendMsg() => Log.Info("report quit");

    /// <summary>One event report: key, description, two extra values and whether it may go asynchronously.</summary>
    public void CompileMsg(string act, string wds, string tab1, string tab2, bool isAnsy) =>
        Log.Info($"report {act} {wds} {tab1} {tab2}".TrimEnd());
}
