namespace MotorBrawl.ContentGen.Design;

/// <summary>How a car or weapon is obtained: the purchase kinds of the tables.</summary>
public enum Purchase
{
    Free = 0,
    Coins = 1,
    Videos = 2,
    /// <summary>Cars: assembled from fragments. Weapons: unlocked when the gate number reaches the price.</summary>
    Progress = 3,
}

/// <summary>One car of the roster.</summary>
public sealed record CarSpec(
    int Id, string Name, Purchase Purchase, int Price, bool Front, bool Roof, bool Rear,
    int Life, int Defense, int Weight, int Speed, bool Revealed, string Introduce)
{
    /// <summary>The weapon the car comes with (mount type, weapon id); the cars that carry one carry their own id.</summary>
    public (int Site, int Weapon)? Brings { get; init; }

    /// <summary>A passive bonus (17 damage reduction, 18 contact thorns, 19 ranged thorns, 20 both) and its percent.</summary>
    public (int Id, int Value)? Bonus { get; init; }
}

/// <summary>The sixteen player cars, also the ordinary enemy cars of the road and the arena, and the opponents' catalogue rows.</summary>
public static class Roster
{
    public static readonly CarSpec[] PlayerCars =
    {
        new(10001, "铁皮战车", Purchase.Free, 0, true, true, true, 1000, 5, 15, 10, true,
            "新手的第一辆战车，前、顶、尾三个挂点齐全。"),
        new(10002, "疾风", Purchase.Coins, 6000, true, true, true, 1080, 6, 14, 12, true,
            "轻巧灵活的快车，适合抢先出手。"),
        new(10003, "岩甲", Purchase.Videos, 3, true, true, false, 1150, 8, 18, 9, true,
            "厚重的装甲车，没有尾部挂点。"),
        new(10004, "电锯狂人", Purchase.Coins, 15000, true, true, true, 1120, 6, 15, 11, false,
            "自带电锯的战车，电锯无视对手的防御。") { Brings = (Ids.TypeFront, Ids.Chainsaw) },
        new(10005, "猛犸", Purchase.Coins, 25000, true, true, true, 1220, 8, 20, 10, true,
            "皮糙肉厚的重型战车。"),
        new(10006, "猎鹰", Purchase.Coins, 40000, true, false, true, 1280, 8, 16, 13, true,
            "速度极快的突击车，没有顶部挂点。"),
        new(10007, "堡垒", Purchase.Videos, 5, true, true, true, 1350, 10, 22, 9, true,
            "移动堡垒，受到的伤害减少10%。") { Bonus = (Ids.BonusDamageReduction, 10) },
        new(10008, "补给车", Purchase.Coins, 60000, true, true, true, 1400, 9, 18, 11, true,
            "自带补给箱，战斗中随机获得治疗、攻击或防御提升。") { Brings = (Ids.TypeRear, Ids.SupplyCrate) },
        new(10009, "三轮突击", Purchase.Coins, 80000, true, true, true, 1480, 10, 17, 8, true,
            "三轮驱动的突击车，自带车顶机炮；生命强化也会提升它的速度。") { Brings = (Ids.TypeRoof, Ids.ThreeWheelGun) },
        new(10010, "荆棘", Purchase.Progress, 3, true, true, true, 1550, 11, 20, 11, false,
            "浑身尖刺，近战攻击它的对手受到15%反伤。") { Bonus = (Ids.BonusMeleeThorns, 15) },
        new(10011, "雷霆", Purchase.Coins, 140000, true, true, true, 1650, 11, 19, 13, true,
            "动力强劲的高级战车。"),
        new(10012, "装甲指挥车", Purchase.Videos, 8, true, true, true, 1750, 13, 24, 10, true,
            "重装指挥车，受到的伤害减少15%。") { Bonus = (Ids.BonusDamageReduction, 15) },
        new(10013, "刺猬", Purchase.Progress, 5, true, true, true, 1800, 12, 22, 11, false,
            "远程攻击它的对手受到20%反伤。") { Bonus = (Ids.BonusRemoteThorns, 20) },
        new(10014, "末日", Purchase.Coins, 400000, true, true, true, 1900, 13, 23, 12, false,
            "第十一关的奖励，末日般的破坏力。"),
        new(10015, "泰坦", Purchase.Coins, 600000, true, true, true, 2050, 15, 26, 11, true,
            "泰坦级巨型战车，受到的伤害减少20%。") { Bonus = (Ids.BonusDamageReduction, 20) },
        new(10016, "黄金战神", Purchase.Progress, 10, true, true, true, 2200, 16, 24, 13, false,
            "竞技场黄金段位的荣耀，近战和远程攻击它都会受到20%反伤。") { Bonus = (Ids.BonusBothThorns, 20) },
    };

    /// <summary>Catalogue rows of the opponents that are not player cars: their weight is what a gate's weight is measured against.</summary>
    public static readonly (int Id, int Weight, string Introduce)[] Opponents =
    {
        (Ids.CoinCar, 16, "运钞车：击碎它的引擎盖会撒出金币。"),
        (Ids.MaterialCar, 16, "矿石车：满载强化材料。"),
        (Ids.ActivityTarget, 40, "活动靶车：打得越狠，掉得越多。"),
        (30001, 40, "毒刺领主"),
        (30002, 30, "旋风锯王"),
        (30003, 40, "钢铁巨兽"),
        (30004, 26, "狂暴战车"),
        (30005, 30, "破甲锯魔"),
        (30006, 45, "雷霆巨像"),
    };

    public static (int Id, int Weight, string Introduce) Opponent(int id) => Opponents.Single(o => o.Id == id);
}
