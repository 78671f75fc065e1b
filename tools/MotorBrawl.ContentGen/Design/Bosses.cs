namespace MotorBrawl.ContentGen.Design;

/// <summary>The six bosses' weapons, and the world boss.</summary>
public static class Bosses
{
    /// <summary>
    /// A boss's weapons at a level. Every boss strikes with many small hits, none harder than the life one
    /// Life level adds to the car a player drives there, so that a level more always outlasts another hit.
    /// Boss 30001's drill-arm entry is not mounted: its level gives the sting's attack, <see cref="StingLevelsBelow"/>
    /// levels below the boss's own.
    /// </summary>
    public static EnemyWeapon[] Loadout(int boss, int level) => boss switch
    {
        30001 => new EnemyWeapon[] { new(Ids.Front, 50002, level), new(Ids.Roof, Ids.DrillArm, Math.Max(0, level - StingLevelsBelow)) },
        30002 => new EnemyWeapon[] { new(Ids.Roof, Ids.GuideRoofWeapon, level) },
        30003 => new EnemyWeapon[] { new(Ids.Roof, Ids.WeaponLevelReward, level), new(Ids.Rear, 70003, RearLevel) },
        // Its front weapon strikes with the chainsaw's levels.
        30004 => new EnemyWeapon[] { new(Ids.Front, Ids.BossBlade, level), new(Ids.Roof, 60002, level), new(Ids.Rear, 70001, RearLevel) },
        30005 => new EnemyWeapon[] { new(Ids.Roof, Ids.GuideRoofWeapon, level), new(Ids.Rear, 70003, RearLevel) },
        30006 => new EnemyWeapon[] { new(Ids.Front, 50006, level), new(Ids.Roof, Ids.BossLightning, level), new(Ids.Rear, 70003, RearLevel) },
        _ => throw new ArgumentException($"no boss {boss}"),
    };

    /// <summary>A boss's rear buff keeps its first level: its shield and its repair already grow with the boss's own defence and life.</summary>
    public const int RearLevel = 0;

    /// <summary>The sting of boss 30001 strikes with the drill arm's attack this many levels below the boss's level.</summary>
    public const int StingLevelsBelow = 8;

    /// <summary>The detached saws of bosses 30002 and 30005 strike with the gate's attack: this level-0 figure at the boss's level.</summary>
    public const int BossSawBase = 30;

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
