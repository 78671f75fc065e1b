namespace MotorBrawl.Engine;

/// <summary>The one result of one purchase request: a second answer is dropped with a log line, so nothing is granted twice.</summary>
public sealed class StoreResult
{
    readonly Action<string> onResult;
    int answered;

    public StoreResult(string productId, Action<string> onResult)
    {
        ProductId = productId;
        this.onResult = onResult ?? throw new ArgumentNullException(nameof(onResult));
    }

    public string ProductId { get; }
    public bool Answered => Volatile.Read(ref answered) != 0;

    /// <summary>Hands <paramref name="result"/> to the game thread in a later frame, unless this request was answered already.</summary>
    public void Answer(NativeCallbacks callbacks, string result)
    {
        if (Interlocked.Exchange(ref answered, 1) != 0)
        {
            callbacks.Post(() => Log.Warning($"store: a second result for {ProductId} was dropped"));
            return;
        }
        callbacks.Post(() => onResult(result));
    }
}
