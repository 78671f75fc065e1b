namespace MotorBrawl.ContentGen.Design;

/// <summary>The ids the game's code and screens name, and the id ranges the tables use.</summary>
public static class Ids
{
    // Cars with their own code or a fixed role.
    public const int ChainsawCar = 10004;     // novice mission "getFrontWeapon"
    public const int SupplyCar = 10008;       // carries rear weapon 10008
    public const int ThreeWheelCar = GameIds.ThreeWheeler;
    public const int ArenaGoldCar = 10016;    // novice mission "ArenaGold"
    public const int CoinCar = GameIds.CoinCar;
    public const int MaterialCar = GameIds.MaterialCar;
    public const int ActivityTarget = GameIds.ActivityTarget;
    public const int WorldBoss = GameIds.WorldBoss;
    public static readonly int[] Bosses =
        { GameIds.Scorpion, GameIds.SpikedWheel, GameIds.Crusher, GameIds.WarTruck, GameIds.HeavySpikedWheel, GameIds.Fortress };

    // Weapons named by code or screens.
    public const int GuideRoofWeapon = 60001; // given on reaching gate 3
    public const int Chainsaw = 10004;
    public const int SupplyCrate = 10008;
    public const int ThreeWheelGun = 10009;
    public const int BossBlade = 30004;
    public const int BossLightning = 30006;
    public const int StageThreeReward = 70002;     // "level5_Reward"
    public const int WeaponLevelReward = 60004;    // "level20_Reward"
    public const int ArenaSilverReward = 60007;    // "ArenaSilver", and the world boss's prize
    public const int DrillArm = 11001;             // boss 30001's sting reads its levels

    // Buffs: the rear weapons' effects, the weapons' special attributes and the cars' bonuses.
    public const int BuffHeal = 1;
    public const int BuffAttackUp = 2;
    public const int BuffDefenseUp = 3;
    public const int BuffCritical = 11;
    public const int BuffAttackDown = 12;
    public const int BuffDefenseDown = 13;     // also boss 30005's saw
    public const int BuffArmorPiercing = 14;
    public const int BuffLifeSteal = 15;
    public const int BuffSevereWound = 16;     // the only id the wound roll acts on
    public const int BonusDamageReduction = 17;
    public const int BonusMeleeThorns = 18;
    public const int BonusRemoteThorns = 19;
    public const int BonusBothThorns = 20;
    public const int BuffPoison = 21;

    // Property types of the upgrade table.
    public const int PropertyLife = 1;
    public const int PropertyDefend = 2;
    public const int PropertyWeight = 3;
    public const int PropertyEarnings = 4;

    // Maps: 1 is the activity battle's map.
    public const int ActivityMap = 1;
    public const int WorldBossMap = 7;
    public const int PoisonMapBase = 100;      // + stage
    public const int MonsterMapBase = 200;     // + stage

    // Mount points of an opponent weapon.
    public const string Front = "one";
    public const string Roof = "two";
    public const string Rear = "three";
    public const string Fourth = "four";

    // Weapon mount types of the reveal table.
    public const int TypeFront = MountType.Front;
    public const int TypeRoof = MountType.Roof;
    public const int TypeRear = MountType.Rear;
}
