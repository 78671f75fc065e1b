namespace MotorBrawl.Framework;

/// <summary>A component's message subscriptions, made in order and all removed together at its teardown.</summary>
public sealed class Subscriptions
{
    readonly List<(MessageEnum Id, Action Handler)> made = new();

    public Subscriptions On(MessageEnum id, Action handler)
    {
        MessageManage.Initial().Logon(id, handler);
        made.Add((id, handler));
        return this;
    }

    public void RemoveAll()
    {
        var bus = MessageManage.Initial();
        foreach (var (id, handler) in made) bus.Remove(id, handler);
        made.Clear();
    }
}
