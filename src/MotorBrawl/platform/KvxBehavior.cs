using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The maker's backend-reporting hook. Nothing is sent anywhere; reports go to the debug log.</summary>
public sealed class KvxBehavior : Singleton<KvxBehavior>
{
    /// <summary>One event report: key, description, two extra values and whether it may go asynchronously.</summary>
    public void CompileMsg(string act, string wds, string tab1, string tab2, bool isAnsy) =>
        Log.Info($"report {act} {wds} {tab1} {tab2}".TrimEnd());
}
