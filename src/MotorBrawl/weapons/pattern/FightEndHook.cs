namespace MotorBrawl;

/// <summary>
/// Hears the fight's end while its owner is in play: joined when a copy shows, left when it hides, so
/// a pooled copy waiting in the shot pool hears nothing and a copy handed out again joins once.
/// </summary>
public sealed class FightEndHook(Action handler)
{
    bool joined;

    public void Join()
    {
        if (joined) return;
        joined = true;
        MessageManage.Initial().Logon(MessageEnum.EndGame, handler);
    }

    public void Leave()
    {
        if (!joined) return;
        joined = false;
        MessageManage.Initial().Remove(MessageEnum.EndGame, handler);
    }
}
