using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// The game's one way onto the message bus: a component's subscriptions, made in order (each joins
/// the bus at once) and all removed together at its teardown. Whatever hook makes them decides when
/// they start; handlers run in the order they were made, after those made earlier by others.
/// </summary>
public sealed class Subscriptions
{
    readonly List<(MessageEnum Id, Action Handler)> made;

    public Subscriptions() => made = new();

    /// <summary>With room for <paramref name="room"/> subscriptions made now, for a component made ahead that subscribes later without garbage.</summary>
    public Subscriptions(int room) => made = new(room);

    /// <summary>A plain handler: if it throws, the bus ends that send there.</summary>
    public Subscriptions On(MessageEnum id, Action handler)
    {
        MessageManage.Initial().Logon(id, handler);
        made.Add((id, handler));
        return this;
    }

    /// <summary>
    /// A battle participant's handler (a weapon, an opponent): if it throws, the fault is logged and only
    /// its own delivery ends, so one broken participant never keeps the message from the others.
    /// </summary>
    public Subscriptions Guarded(Component owner, MessageEnum id, Action handler) => On(id, () =>
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Error($"{owner.SceneObject?.Path}: {owner.GetType().Name}.{id} failed: {e}");
        }
    });

    public void RemoveAll()
    {
        var bus = MessageManage.Initial();
        foreach (var (id, handler) in made) bus.Remove(id, handler);
        made.Clear();
    }
}
