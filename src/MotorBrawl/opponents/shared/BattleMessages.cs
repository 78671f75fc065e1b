using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// An opponent's three battle messages: the fight starts, ends, the opponent dies. Each handler
/// is guarded, so a fault in one opponent never keeps the message from the others.
/// </summary>
public sealed class BattleMessages
{
    readonly (MessageEnum Id, Action Handler)[] handlers;

    public BattleMessages(string owner, Action? changeGame, Action? endGame, Action die)
    {
        var list = new List<(MessageEnum, Action)>();
        if (changeGame != null) list.Add((MessageEnum.ChangeGame, Guard(owner, MessageEnum.ChangeGame, changeGame)));
        if (endGame != null) list.Add((MessageEnum.EndGame, Guard(owner, MessageEnum.EndGame, endGame)));
        list.Add((MessageEnum.EnemyDie, Guard(owner, MessageEnum.EnemyDie, die)));
        handlers = list.ToArray();
    }

    public void Logon()
    {
        foreach (var (id, handler) in handlers) MessageManage.Initial().Logon(id, handler);
    }

    public void Remove()
    {
        foreach (var (id, handler) in handlers) MessageManage.Initial().Remove(id, handler);
    }

    static Action Guard(string owner, MessageEnum id, Action handler) => () =>
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Error($"{owner}: {id} failed: {e}");
        }
    };
}
