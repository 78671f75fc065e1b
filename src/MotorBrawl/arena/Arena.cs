namespace MotorBrawl.Arena;

/// <summary>The arena record, saved under "DataArena".</summary>
public sealed class Arena
{
    /// <summary>Series within the rank, from 5 (entry) down to 1 (top).</summary>
    public int series;

    /// <summary>1 bronze, 2 silver, 3 gold.</summary>
    public int rank;
    /// <summary>Stars within the series.</summary>
    public int starLevel;
    public ArenaCar oneCar = new();
    public ArenaCar twoCar = new();

    /// <summary>Stamina, 0 to 5.</summary>
    public int hp;

    /// <summary>Start of the running stamina period, Unix seconds.</summary>
    public long initialTime;

    /// <summary>The stamina clock is running.</summary>
    public bool isRevert;
}

/// <summary>One arena car slot; <see cref="carID"/> 0 is an empty slot.</summary>
public sealed class ArenaCar
{
    public int carID;
    public List<ArenaWeapon> weaponList = new();
}

/// <summary>A weapon mounted on an arena car slot.</summary>
public sealed class ArenaWeapon
{
    public int weaponId;

    /// <summary>0 front, 1 roof, 2 rear, 3 rear special.</summary>
    public int weaponType;
}

/// <summary>The star change a match result leaves for the lobby.</summary>
public enum DanStarEnum
{
    none = 0,
    /// <summary>A star won (升).</summary>
    sheng = 1,
    /// <summary>A star lost (降).</summary>
    jiang = 2,
}

/// <summary>The promotion the lobby is to play after a rank up.</summary>
public enum RankEnum
{
    none = 0,
    /// <summary>Promoted to silver (白银).</summary>
    baiyyy = 1,
    /// <summary>Promoted to gold (黄金).</summary>
    huangjin = 2,
}
