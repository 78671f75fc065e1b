namespace MotorBrawl.Engine;

/// <summary>The phone app's host activity, which hears a few ad events by key. The desktop has none.</summary>
public interface IHostActivity
{
    void CallEvent(string key);
}

/// <summary>The test form: keeps every key it heard.</summary>
public sealed class RecordingHostActivity : IHostActivity
{
    public List<string> Events { get; } = new();

    public void CallEvent(string key) => Events.Add(key);
}
