namespace MotorBrawl.Engine;

/// <summary>
/// The in-app store. Each purchase request gets at most one result text, on the game thread in a
/// later frame; what the text means is the game's.
/// </summary>
public interface IStore
{
    /// <summary>The queue that brings results to the game thread; the host connects it once.</summary>
    void Connect(NativeCallbacks callbacks);

    void Purchase(string productId, bool consumable, Action<string> onResult);
}
