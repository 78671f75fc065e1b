using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// The message bus: parameterless handlers by message id, called at once in subscription order.
/// A message carries no data; senders with data fill a mailbox of <see cref="PlayerDataManager"/> first.
/// </summary>
public sealed class MessageManage : Singleton<MessageManage>
{
    // A kept list per id, so joining and leaving allocate nothing once it has grown. Equal handlers may
    // appear more than once and removal takes the last equal run; a send walks the list it took, so
    // changes during a send apply next time.
    readonly Dictionary<MessageEnum, BusHandlers> messageDic = new();

    /// <summary>Joins the bus: <paramref name="date"/> is called on every send of <paramref name="key"/>.</summary>
    public void Logon(MessageEnum key, Action date)
    {
        ArgumentNullException.ThrowIfNull(date);
        if (!messageDic.TryGetValue(key, out var list)) messageDic[key] = list = new BusHandlers();
        list.Add(date);
    }

    /// <summary>Room for <paramref name="more"/> handlers of <paramref name="key"/> beyond those it has, so they join later without garbage.</summary>
    public void Reserve(MessageEnum key, int more)
    {
        if (!messageDic.TryGetValue(key, out var list)) messageDic[key] = list = new BusHandlers();
        list.Reserve(more);
    }

    /// <summary>Leaves the bus: the handler given to <see cref="Logon"/> is no longer called.</summary>
    public void Remove(MessageEnum key, Action date)
    {
        if (date != null && messageDic.TryGetValue(key, out var list)) list.Remove(date);
    }

    /// <summary>
    /// Delivers <paramref name="key"/> to its handlers and returns when all have run. A handler that
    /// throws ends this delivery there (the later handlers miss this send) and is logged.
    /// </summary>
    public void Send(MessageEnum key)
    {
        if (!messageDic.TryGetValue(key, out var list) || list.Count == 0) return;
        try
        {
            list.Send();
        }
        catch (Exception e)
        {
            Log.Error($"message {key}: a handler failed, the rest of this send is skipped: {e}");
        }
    }

    public void Clear() => messageDic.Clear();

    /// <summary>Whether <paramref name="key"/> has any handler.</summary>
    internal bool HasKey(MessageEnum key) => messageDic.TryGetValue(key, out var list) && list.Count > 0;

    /// <summary>How many handlers are logged on over all ids, for the soak's leak count.</summary>
    internal int HandlerCount
    {
        get
        {
            int n = 0;
            foreach (var list in messageDic.Values) n += list.Count;
            return n;
        }
    }
}
