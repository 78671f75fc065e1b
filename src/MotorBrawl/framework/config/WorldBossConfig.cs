namespace MotorBrawl.Framework;

public sealed class WorldBossConfig
{
    public List<WorldBoss> worldBoss = new();
}

public sealed class WorldBoss
{
    public int bossId;
    public int life;
    public int defense;

    /// <summary>Display name; the text "null" asks for a random name.</summary>
    public string? name;
    public int pointCount;

    /// <summary>The boss's weapons, on mounts "one" to "four".</summary>
    public List<EW> ew = new();
    public float time;

    /// <summary>Id of the battle's <see cref="Map"/>.</summary>
    public int map;

    /// <summary><see cref="RewardCurrency.WorldBossCoins"/> pays coins (scaled by earnings), any other value material.</summary>
    public int awardType;
    public int award;

    /// <summary>Mount type (<see cref="MountType"/>) of the weapon given with the victory; <see cref="MountType.GivesWeapon"/> tells the two that give none.</summary>
    public int rewardType;
    public int rewardID;
}
