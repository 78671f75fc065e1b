namespace MotorBrawl.Screens;

/// <summary>One row of the missions list as the template draws it: its name, the labels it carries, its prize picture and the prize caption.</summary>
/// <para>A goal is a fixed caption above the labels; a caption is the template text of the labels.</para>
public sealed record NoviceRow(string Name, string[] Labels, string IconFolder, string Icon, string Prize, string Caption = "", string Goal = "");

/// <summary>The nine rows of the missions list, top to bottom.</summary>
public static class NoviceRows
{
    public const string FrontWeapon = "getFrontWeapon";
    public const string Material = "get500Mat";
    public const string Coins = "get10000Coins";
    public const string Stage = "level5_Reward";
    public const string WeaponLevels = "level20_Reward";
    public const string ArenaSilver = "ArenaSilver";
    public const string ArenaGold = "ArenaGold";
    public const string Daily = "DailyQuest";
    public const string DailyIntensify = "DailyQuestIntensify";

    const string Cars = "UI/icon/Car";
    const string Weapons = "UI/icon/Weapon";
    const string Shop = "UI/icon/Shopping";

    public static readonly IReadOnlyList<NoviceRow> All =
    [
        new(FrontWeapon, ["Timer_text", "discri_text"], Cars, "icon_car_10004", "电锯战车"),
        new(Material, ["weaponNum_text"], Shop, "icon_material_120", "x1500"),
        new(Coins, ["weaponNum_text"], Shop, "icon_coin_120", "x20000"),
        new(Stage, ["discri_text", "carNum_text"], Weapons, "70002", "武器"),
        new(WeaponLevels, ["carNum_text"], Weapons, "60004", "武器", Goal: "武器总等级"),
        new(ArenaSilver, ["discri_text"], Weapons, "60007", "武器", "竞技场达到白银"),
        new(ArenaGold, ["discri_text"], Cars, "icon_car_10016", "战车", "竞技场达到黄金"),
        new(Daily, ["detail_text"], Shop, "icon_coin_120", "x30000"),
        new(DailyIntensify, ["detail_text"], Shop, "icon_material_120", "x1000"),
    ];
}
