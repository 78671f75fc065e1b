namespace MotorBrawl.ContentGen.Design;

/// <summary>The six bosses' weapons, and the world boss.</summary>
public static class Bosses
{
    /// <summary>A boss's weapons at a level. Boss 30001's drill-arm entry is not mounted: its level is the sting's attack.</summary>
    public static EnemyWeapon[] Loadout(int boss, int level) => boss switch
    {
        30001 => new EnemyWeapon[] { new(Ids.Front, 50002, level), new(Ids.Roof, Ids.DrillArm, level) },
        30002 => new EnemyWeapon[] { new(Ids.Roof, 60002, level) },
        30003 => new EnemyWeapon[] { new(Ids.Front, 50004, level), new(Ids.Roof, 60003, level), new(Ids.Rear, 70003, level) },
        // Its front weapon strikes with the chainsaw's levels.
        30004 => new EnemyWeapon[] { new(Ids.Front, Ids.BossBlade, level), new(Ids.Roof, 60002, level), new(Ids.Rear, 70001, level) },
        30005 => new EnemyWeapon[] { new(Ids.Roof, 60005, level), new(Ids.Rear, Ids.StageThreeReward, level) },
        30006 => new EnemyWeapon[] { new(Ids.Front, 50007, level), new(Ids.Roof, Ids.BossLightning, level), new(Ids.Rear, 70005, level) },
        _ => throw new ArgumentException($"no boss {boss}"),
    };

    /// <summary>
    /// The world boss is fought without a clock: life and defence of an expected car at gate 90 (the sixth
    /// stage's end) times these factors, its three mounts at a lower level, and a fourth-mount lightning.
    /// </summary>
    public const int WorldBossGate = 90;
    public const double WorldBossLifeFactor = 2.5;
    public const double WorldBossDefenseFactor = 1.2;
    public const int WorldBossLevel = 12;
    /// <summary>The fourth mount's lightning strikes with this attack as it stands.</summary>
    public const int WorldBossFourthAttack = 80;
    public const int WorldBossCoins = 30000;

    public static EnemyWeapon[] WorldBossLoadout() =>
    [
        new(Ids.Front, 50007, WorldBossLevel), new(Ids.Roof, 60002, WorldBossLevel),
        new(Ids.Rear, 70005, WorldBossLevel), new(Ids.Fourth, Ids.BossLightning, WorldBossFourthAttack),
    ];
}
