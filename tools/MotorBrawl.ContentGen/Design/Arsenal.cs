namespace MotorBrawl.ContentGen.Design;

/// <summary>A weapon's special attribute: buff id, strength, seconds and percent chance.</summary>
public sealed record Special(int Id, int Value, float Duration, int Probability);

/// <summary>One weapon of the arsenal.</summary>
/// <param name="Type">Mount type: 0 front, 1 roof, 2 rear buff, 3 rear damage.</param>
/// <param name="Base">Attack at level 0 (front, roof, rear damage) or the buff's percent at level 0.</param>
/// <param name="Step">Rear buffs: percent added per level (the others grow by <see cref="Curves.AttackGrowth"/> of the base).</param>
/// <param name="Cost">Strengthening price factor: 1 common, 1.25 rare, 1.5 epic.</param>
/// <param name="Player">Whether players can own it (boss weapons cannot: no reveal, purchase or shop row).</param>
public sealed record WeaponSpec(
    int Id, string Name, int Type, Purchase Purchase, int Price, bool Revealed, int Base, float Step, double Cost,
    string Introduce, bool Player = true)
{
    public Special? Special { get; init; }

    /// <summary>Rear weapons: seconds between triggers.</summary>
    public float Cooldown { get; init; }

    /// <summary>Rear weapons: the buffs they grant, each with its duration in seconds.</summary>
    public (int Buff, int Duration)[] Buffs { get; init; } = Array.Empty<(int, int)>();

    public bool IsRear => Type >= Ids.TypeRear;
}

/// <summary>Every weapon id that has its own code, with its numbers.</summary>
public static class Arsenal
{
    const double Common = 1.0, Rare = 1.25, Epic = 1.5;

    public static readonly WeaponSpec[] Weapons =
    {
        // Front contact weapons.
        new(50001, "钻头", 0, Purchase.Free, 0, true, 17, 0, Common, "基础钻头，接触时持续造成伤害。"),
        new(50002, "重型钻头", 0, Purchase.Coins, 4000, true, 17, 0, Common, "更重的钻头，把对手顶得更高。"),
        new(50003, "撞击锤", 0, Purchase.Coins, 8000, false, 132, 0, Common, "蓄力撞击，把对手撞飞。"),
        new(50004, "圆锯", 0, Purchase.Coins, 15000, false, 54, 0, Rare, "高速旋转的圆锯，每次接触造成一次重击。"),
        new(50005, "穿甲钻头", 0, Purchase.Videos, 4, true, 18, 0, Rare, "25%几率无视对手60%的防御。")
            { Special = new(Ids.BuffArmorPiercing, 60, 0, 25) },
        new(50006, "重型穿甲钻", 0, Purchase.Progress, 121, true, 19, 0, Epic, "30%几率无视对手80%的防御。")
            { Special = new(Ids.BuffArmorPiercing, 80, 0, 30) },
        new(50007, "破甲锯", 0, Purchase.Coins, 25000, false, 50, 0, Rare, "30%几率使对手防御降低30%，持续3秒。")
            { Special = new(Ids.BuffDefenseDown, 30, 3, 30) },
        new(50008, "吸血撞锤", 0, Purchase.Videos, 6, false, 160, 0, Epic, "撞击造成伤害的30%转化为自身生命。")
            { Special = new(Ids.BuffLifeSteal, 30, 0, 100) },
        new(50009, "虚弱撞锤", 0, Purchase.Coins, 30000, false, 147, 0, Rare, "50%几率使对手攻击降低25%，持续4秒。")
            { Special = new(Ids.BuffAttackDown, 25, 4, 50) },
        new(50010, "重创锯", 0, Purchase.Videos, 6, false, 55, 0, Epic, "40%几率使对手受到的治疗降低50%，持续4秒。")
            { Special = new(Ids.BuffSevereWound, 50, 4, 40) },
        new(Ids.Chainsaw, "电锯", 0, Purchase.Coins, 15000, false, 11, 0, Rare, "电锯武器无视防御。"),
        new(Ids.BossBlade, "巨型电锯", 0, Purchase.Coins, 0, false, 15, 0, Rare, "首领的电锯。", Player: false),

        // Roof weapons.
        new(Ids.GuideRoofWeapon, "机枪", 1, Purchase.Progress, 3, false, 34, 0, Common, "连续射击的机枪。"),
        new(60002, "火箭巢", 1, Purchase.Coins, 6000, false, 12, 0, Common, "四管火箭连射，对低防御目标威力巨大。"),
        new(60003, "重炮", 1, Purchase.Progress, 46, true, 174, 0, Rare, "威力巨大的炮弹，把对手轰飞。"),
        new(Ids.WeaponLevelReward, "火焰喷射器", 1, Purchase.Coins, 20000, false, 18, 0, Rare, "近距离持续灼烧对手。"),
        new(60005, "狙击枪", 1, Purchase.Videos, 4, true, 78, 0, Rare, "40%几率使对手攻击降低20%，持续3秒。")
            { Special = new(Ids.BuffAttackDown, 20, 3, 40) },
        new(60006, "暴击火箭巢", 1, Purchase.Coins, 40000, false, 12, 0, Epic, "15%几率造成双倍伤害。")
            { Special = new(Ids.BuffCritical, 200, 0, 15) },
        new(Ids.ArenaSilverReward, "闪电枪", 1, Purchase.Videos, 10, false, 50, 0, Epic, "连续释放闪电，必定命中。"),
        new(60008, "吸血光束", 1, Purchase.Videos, 8, false, 23, 0, Epic, "持续吸取对手生命，伤害的25%转化为自身生命。")
            { Special = new(Ids.BuffLifeSteal, 25, 0, 100) },
        new(Ids.DrillArm, "钻臂", 1, Purchase.Coins, 18000, false, 39, 0, Rare, "伸出的钻臂攻击前方近处的对手。"),
        new(Ids.ThreeWheelGun, "三轮机炮", 1, Purchase.Coins, 20000, false, 51, 0, Rare, "三轮突击的车顶机炮。"),
        new(Ids.BossLightning, "雷霆", 1, Purchase.Coins, 0, false, 19, 0, Epic, "首领的闪电。", Player: false),

        // Rear weapons: buffs (type 2) and damage (type 3).
        new(Ids.SupplyCrate, "补给箱", 2, Purchase.Coins, 30000, false, 18, 0.9f, Rare, "每8秒随机获得治疗、攻击提升或防御提升。")
            { Cooldown = 8, Buffs = new[] { (Ids.BuffHeal, 1), (Ids.BuffAttackUp, 5), (Ids.BuffDefenseUp, 5) } },
        new(70001, "维修臂", 2, Purchase.Coins, 3000, true, 11, 0.55f, Common, "每10秒恢复最大生命的一部分。")
            { Cooldown = 10, Buffs = new[] { (Ids.BuffHeal, 1) } },
        new(Ids.StageThreeReward, "狂暴", 2, Purchase.Coins, 20000, false, 20, 1.3f, Rare, "每12秒提升攻击，持续6秒。")
            { Cooldown = 12, Buffs = new[] { (Ids.BuffAttackUp, 6) } },
        new(70003, "护盾", 2, Purchase.Videos, 5, true, 33, 2.2f, Rare, "每10秒提升防御，持续10秒。")
            { Cooldown = 10, Buffs = new[] { (Ids.BuffDefenseUp, 10) } },
        new(70004, "毒液迫击炮", 3, Purchase.Coins, 25000, false, 47, 0, Rare, "发射毒液炮弹，命中后持续中毒3秒。")
            { Cooldown = 4, Buffs = new[] { (Ids.BuffPoison, 3) } },
        new(70005, "电磁炮", 3, Purchase.Videos, 6, false, 118, 0, Epic, "蓄力发射电磁射线，无视防御。")
            { Cooldown = 5 },
        new(70006, "导弹群", 3, Purchase.Coins, 50000, false, 80, 0, Epic, "向对手周围倾泻一轮导弹。")
            { Cooldown = 8 },
    };

    public static WeaponSpec Weapon(int id) => Weapons.Single(w => w.Id == id);

    /// <summary>The gate a weapon's worth is set at: the road's middle, an enemy car with all three mounts on plain ground.</summary>
    public const int RarityGate = 92;

    /// <summary>Damage a second a weapon of each rarity deals at <see cref="RarityGate"/>, alone in a fight; rear weapons work beside the others and deal less.</summary>
    public const int CommonFigure = 140, RareFigure = 155, EpicFigure = 170, RearFigure = 65;

    /// <summary>The damage a second a weapon is worth at <see cref="RarityGate"/>: its rarity's, or the rear figure.</summary>
    public static int Figure(WeaponSpec w) => w.IsRear ? RearFigure : w.Cost switch { Common => CommonFigure, Rare => RareFigure, _ => EpicFigure };

    /// <summary>The rear weapon's value at a level: buffs add their step per level, damage grows like attack.</summary>
    public static float RearValue(WeaponSpec w, int level) =>
        w.Type == Ids.TypeRear ? w.Base + w.Step * level : Curves.Attack(w.Base, level);
}
