namespace MotorBrawl;

/// <summary>The arena record, saved under "DataArena".</summary>
public sealed class Arena
{
    /// <summary>Series within the rank, from 5 (entry) down to 1 (top).</summary>
    public int series;

    /// <summary>1 bronze, 2 silver, 3 gold.</summary>
    public int rank;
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

public sealed class ArenaWeapon
{
    public int weaponId;

    /// <summary>0 front, 1 roof, 2 rear, 3 rear special.</summary>
    public int weaponType;
}

public enum DanStarEnum
{
    none = 0,
    sheng = 1,
    jiang = 2,
}

public enum RankEnum
{
    none = 0,
    baiyyy = 1,
    huangjin = 2,
}
