using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>Sits on the round banner: the banner's animation ends by calling <see cref="CombatStart"/>.</summary>
public sealed class ArenaAnimTips : SingletonAutioMono<ArenaAnimTips>
{
    /// <summary>The round banner has had its say: it goes.</summary>
    public void CombatStart() => MessageManage.Initial().Send(MessageEnum.CloseArenaTips);
}
