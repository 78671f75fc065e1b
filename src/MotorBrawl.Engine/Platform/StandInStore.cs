namespace MotorBrawl.Engine;

/// <summary>
/// The test form of the store: a scripted result per product (a product without one gets
/// <see cref="DefaultResult"/>; null means the store never answers), every request recorded, and
/// any request answered again at will to show that a second answer is dropped.
/// </summary>
public sealed class StandInStore : IStore
{
    NativeCallbacks? callbacks;

    public Dictionary<string, string?> Results { get; } = new();
    public string? DefaultResult { get; set; } = "0";
    public List<(string ProductId, bool Consumable, StoreResult Result)> Requests { get; } = new();

    public void Connect(NativeCallbacks callbacks) => this.callbacks = callbacks;

    public void Purchase(string productId, bool consumable, Action<string> onResult)
    {
        var request = new StoreResult(productId, onResult);
        Requests.Add((productId, consumable, request));
        var result = Results.TryGetValue(productId, out var scripted) ? scripted : DefaultResult;
        if (result != null) Answer(Requests.Count - 1, result);
    }

    /// <summary>Answers request number <paramref name="index"/> (again).</summary>
    public void Answer(int index, string result) =>
        Requests[index].Result.Answer(callbacks ?? throw new InvalidOperationException("the store is not connected to a host"), result);
}
