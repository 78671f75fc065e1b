namespace MotorBrawl.SpriteGen;

/// <summary>
/// The generator's own id table, used for a list until the configuration table that holds it is in
/// content/Config: the cars and weapons the game's code names, and names for the buff icons,
/// gift quality frames and mystery-shop labels that the tables will refer to.
/// </summary>
public static class DefaultIds
{
    public static readonly IReadOnlyList<int> Cars =
    [
        10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10013, 10014, 10015, 10016,
        20001, 20002, 20003,
        30001, 30002, 30003, 30004, 30005, 30006,
    ];

    public static readonly IReadOnlyList<int> Weapons =
    [
        10004, 10008, 10009, 11001,
        30002, 30004, 30005, 30006,
        50001, 50002, 50003, 50004, 50005, 50006, 50007, 50008, 50009, 50010,
        60001, 60002, 60003, 60004, 60005, 60006, 60007, 60008,
        70001, 70002, 70003, 70004, 70005, 70006,
    ];

    public static readonly IReadOnlyList<string> BuffIcons =
    [
        "icon_buff_Heal", "icon_buff_AttackUp", "icon_buff_DefenseUp", "icon_buff_Critical", "icon_buff_AttackDown",
        "icon_buff_DefenseDown", "icon_buff_ArmorPiercing", "icon_buff_LifeSteal", "icon_buff_SevereWound",
        "icon_buff_DamageReduction", "icon_buff_MeleeThorns", "icon_buff_RemoteThorns", "icon_buff_Thorns",
    ];

    public static readonly IReadOnlyList<string> GiftFrames = ["quality_blue", "quality_purple", "quality_orange"];

    public static readonly IReadOnlyList<string> ShopLabels = ["label_hot", "label_new", "label_sale"];

    /// <summary>The mount a weapon id sits on when no reveal table says: 0 front, 1 roof, 2 rear, 3 rear special.</summary>
    public static int MountOf(int id) => id switch
    {
        10004 or 30002 or 30004 or 30005 => 0,
        10009 or 11001 or 30006 => 1,
        10008 or 70001 or 70002 or 70003 => 2,
        70004 or 70005 or 70006 => 3,
        >= 50000 and < 60000 => 0,
        >= 60000 and < 70000 => 1,
        >= 70000 and < 80000 => 2,
        _ => 0,
    };
}
