namespace MotorBrawl.Framework;

/// <summary>The stage table: the gates (15 make a stage) and the battle maps.</summary>
public sealed class CheckConfig
{
    public List<CheckPoin> checkPoin = new();
    public List<Map> map = new();
}

/// <summary>One gate.</summary>
public sealed class CheckPoin
{
    /// <summary>The gate number, the running number the saved progress holds.</summary>
    public int id;

    /// <summary>The opponent's car or boss id; also its template name in "Model/Car".</summary>
    public int carID;
    public int life;
    public int defense;
    public int attack;
    public int weight;

    /// <summary>The gate's kind, one of <see cref="GateKind"/>.</summary>
    public int pointType;

    /// <summary>Display name; the text "null" asks for a random name.</summary>
    public string? name;
    public int pointCount;
    public List<EW> ew = new();

    /// <summary>The battle clock in seconds.</summary>
    public int time;
    public int map;

    /// <summary>Currency of the victory reward: <see cref="RewardCurrency.GateCoins"/> or <see cref="RewardCurrency.GateMaterial"/>.</summary>
    public int awardid;
    public int award;
    public int debris;
    public int buy;
    public int buyMoney;
}

/// <summary>One weapon of an opponent.</summary>
public sealed class EW
{
    /// <summary>"one" front, "two" roof, "three" rear, "four" the world boss's fourth mount.</summary>
    public string? weaponPoint;
    public int weaponID;

    /// <summary>The weapon's upgrade level.</summary>
    public int attack;
}

public sealed class Map
{
    public int id;

    /// <summary>The background template in "Background".</summary>
    public string? mapName;
    public bool existMapBuff;

    /// <summary>Introduction text; the text "null" means none.</summary>
    public string? mapIntroduce;
    public int attack;
}
