using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// The message bus: parameterless handlers by message id, called at once in subscription order.
/// A message carries no data; senders with data fill a mailbox of <see cref="PlayerDataManager"/> first.
/// </summary>
public sealed class MessageManage : Singleton<MessageManage>
{
    // A multicast delegate per id: equal handlers may appear more than once, removal takes the
    // last equal one, and a send walks the delegate it took, so changes during a send apply next time.
    readonly Dictionary<MessageEnum, Action> messageDic = new();

    /// <summary>Joins the bus: <paramref name="date"/> is called on every send of <paramref name="key"/>.</summary>
    public void Logon(MessageEnum key, Action date)
    {
        ArgumentNullException.ThrowIfNull(date);
        messageDic[key] = messageDic.TryGetValue(key, out var list) ? list + date : date;
    }

    /// <summary>Leaves the bus: the handler given to <see cref="Logon"/> is no longer called.</summary>
    public void Remove(MessageEnum key, Action date)
    {
        if (date == null || !messageDic.TryGetValue(key, out var list)) return;
        var rest = list - date;
        if (rest == null) messageDic.Remove(key);
        else messageDic[key] = rest;
    }

    /// <summary>
    /// Delivers <paramref name="key"/> to its handlers and returns when all have run. A handler that
    /// throws ends this delivery there (the later handlers miss this send) and is logged.
    /// </summary>
    public void Send(MessageEnum key)
    {
        if (!messageDic.TryGetValue(key, out var list)) return;
        try
        {
            list();
        }
        catch (Exception e)
        {
            Log.Error($"message {key}: a handler failed, the rest of this send is skipped: {e}");
        }
    }

    public void Clear() => messageDic.Clear();

    /// <summary>Whether <paramref name="key"/> has any handler (an emptied id leaves the table).</summary>
    internal bool HasKey(MessageEnum key) => messageDic.ContainsKey(key);

    /// <summary>How many handlers are logged on over all ids, for the soak's leak count.</summary>
    internal int HandlerCount
    {
        get
        {
            int n = 0;
            foreach (var list in messageDic.Values) n += list.GetInvocationList().Length;
            return n;
        }
    }
}
