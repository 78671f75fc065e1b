namespace MotorBrawl.Engine;

/// <summary>The desktop has no store: every purchase fails ("0") in a later frame, and nothing is bought.</summary>
public sealed class UnavailableStore : IStore
{
    public const string FailedResult = "0";

    NativeCallbacks? callbacks;

    public void Connect(NativeCallbacks callbacks) => this.callbacks = callbacks;

    public void Purchase(string productId, bool consumable, Action<string> onResult)
    {
        Log.Info("store: not available");
        var request = new StoreResult(productId, onResult);
        if (callbacks != null) request.Answer(callbacks, FailedResult);
    }
}
