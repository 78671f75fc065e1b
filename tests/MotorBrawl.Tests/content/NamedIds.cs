namespace MotorBrawl.Tests;

/// <summary>The ids the game's code and screens name, which the tables must hold.</summary>
public static class NamedIds
{
    /// <summary>Weapons the factory makes with a whole-number attack (front and roof).</summary>
    public static readonly int[] FrontAndRoofWeapons =
    {
        10004, 30004, 50001, 50002, 50003, 50004, 50005, 50006, 50007, 50008, 50009, 50010,
        10009, 11001, 30006, 60001, 60002, 60003, 60004, 60005, 60006, 60007, 60008,
    };

    /// <summary>Weapons the factory makes with a fractional value (rear).</summary>
    public static readonly int[] RearWeapons = { 10008, 70001, 70002, 70003, 70004, 70005, 70006 };

    /// <summary>Weapons whose shots are projectiles of their own, "Model/Weapon"/"Bullet_" and the id.</summary>
    public static readonly int[] Projectiles = { 10009, 60001, 60002, 60003, 60005, 60006, 70004, 70006 };

    /// <summary>The effect templates of "Effect" that the weapons copy by name.</summary>
    public static readonly string[] WeaponEffects =
    {
        "HitEffect_10004", "HitEffect_30004", "HitEffect_50004", "ArmsFrontHit_50001", "ArmsFrontHit_50002",
        "WhirlwindSides_30002", "WhirlwindSides_30005", "WhirlwindSides_50001", "WhirlwindSides_50002", "WhirlwindSides_50004",
        "WhirlwindSides_50007", "WhirlwindSides_50010", "50005Hit", "50006Hit",
        "30006_ATk", "30006_Hit", "60008_ATK", "60008_Line_1", "60008_Line_2", "60008_Line_3", "60008_SuckBloodBuff", "60008_Hit",
        "AttackEffect_60002", "AttackEffect_60005", "AttackEffect_60006", "HitEffect_60004", "60004Hit",
        "HitEffect_10009", "HitEffect_60003", "HitEffect_60006", "70004_Hit", "70004_poison",
        "Explosion_10008_ATK", "70005_Hit",
    };

    /// <summary>Weapons whose code reads the first special attribute of their row.</summary>
    public static readonly int[] WithSpecial = { 50005, 50006, 50007, 50008, 50009, 50010, 60005, 60006, 60008 };

    /// <summary>Rear weapons and how many buff attributes their code reads.</summary>
    public static readonly (int Id, int Buffs)[] RearBuffs = { (10008, 3), (70001, 1), (70002, 1), (70003, 1), (70004, 1) };

    public static readonly int[] Bosses =
        { GameIds.Scorpion, GameIds.SpikedWheel, GameIds.Crusher, GameIds.WarTruck, GameIds.HeavySpikedWheel, GameIds.Fortress };
    public const int CoinCar = GameIds.CoinCar, MaterialCar = GameIds.MaterialCar, ActivityTarget = GameIds.ActivityTarget, WorldBoss = GameIds.WorldBoss;
    public const int ThreeWheelCar = GameIds.ThreeWheeler, ChainsawCar = 10004, ArenaGoldCar = 10016;
    public const int ActivityMap = 1;

    /// <summary>Buff ids the code acts on itself: severe wound, the car bonuses.</summary>
    public static readonly int[] CodeBuffs = { 16, 17, 18, 19, 20 };

    /// <summary>Boss 30005's saw lowers defence with this buff whatever the tables say.</summary>
    public const int SawDefenceDown = 13;

    /// <summary>The weapons the novice missions and the guides hand out, with the mount type they give.</summary>
    public static readonly (int Id, int Type)[] GrantedWeapons = { (50001, 0), (60001, 1), (10004, 0), (70002, 2), (60004, 1), (60007, 1) };

    /// <summary>The sprite the battle screen shows for the world boss's prize.</summary>
    public const int WorldBossPrizeIcon = 60007;
}
