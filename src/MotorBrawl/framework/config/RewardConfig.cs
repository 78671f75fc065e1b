namespace MotorBrawl.Framework;

/// <summary>Rewards and offers that gates name, the buffs of battle and random enemy names.</summary>
public sealed class RewardConfig
{
    public List<AwardList> awardList = new();
    public List<Buff> buff = new();
    public List<EnemyName> name = new();
}

public sealed class AwardList
{
    public int id;

    /// <summary>The row's kind, one of <see cref="AwardKind"/>.</summary>
    public int awardType;
    public int awardID;
}

public sealed class Buff
{
    public int id;
    public int buffType;
    public string? chinaBuffName;
    public string? buffName;

    /// <summary>Sprite of the buff's icon on the battle screen.</summary>
    public string? buffIcon;

    /// <summary>Effect template in "Effect/Buff".</summary>
    public string? buffEffect;
}

public sealed class EnemyName
{
    public int id;
    public string? name;
}
