namespace MotorBrawl.Framework;

/// <summary>One arena tier: the opponents that may be drawn in it.</summary>
public sealed class CheckConfigArena
{
    public List<CheckPoinArena> arena = new();
}

/// <summary>One possible arena opponent.</summary>
public sealed class CheckPoinArena
{
    public int id;
    public int hpLevel;
    public int defLevel;
    public int weightLevel;
    public EnemyArena? oneCar;
    public EnemyArena? twoCar;

    /// <summary>The background template name.</summary>
    public string? map;
    public int mapAttack;

    /// <summary>Coins and material, coins only or material only: <see cref="RewardCurrency.ArenaBoth"/>, <see cref="RewardCurrency.ArenaCoins"/>, <see cref="RewardCurrency.ArenaStones"/>.</summary>
    public int awardType;
    public int awardMoney;
    public int awardStone;
}

/// <summary>One arena opponent car; a weapon id of 0 leaves that mount empty.</summary>
public sealed class EnemyArena
{
    public int carId;
    public int front;
    public int frontLevel;
    public int roof;
    public int roofLevel;
    public int rear;
    public int rearLevel;
}
