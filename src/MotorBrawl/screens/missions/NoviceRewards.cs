/*
 * Hands out the mission prizes, one method per row of NoviceRows. Each method changes the player
 * data through PlayerDataManager, and most of them record the claim there as well. Reports go out
 * last, through Report. The class keeps no state of its own.
 */
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>What each missions row grants, with its reports. The weapon and car rewards are revealed as they are given.</summary>
public static class NoviceRewards
{
    /// <summary>
    /// The ids and amounts here are written again as pictures and captions in NoviceRows, so a
    /// changed prize needs both places changed.
    /// </summary>
    public const int FrontCar = 10004;
    public const int FrontWeaponId = 10004;
    public const int StageWeapon = 70002;
    public const int LevelsWeapon = 60004;
    public const int SilverWeapon = 60007;
    public const int GoldCar = 10016;
    /// <summary>
    /// The amounts paid. They match the captions x1500 and x20000, not the row names "get500Mat"
    /// and "get10000Coins", which serve only as names.
    /// </summary>
    public const int MaterialPrize = 1500;
    public const int CoinsPrize = 20000;
    public const int DailyCoins = 30000;
    public const int DailyMaterial = 1000;
    // The unlocked-item popup's kinds: a weapon picture and a car picture.
    const int WeaponNotice = 7, CarNotice = 6;

    static PlayerDataManager Player => PlayerDataManager.Initial();

    /// <summary>
    /// Sends at most one event to the first service and any number to the second; a null first name
    /// skips the first service.
    /// </summary>
    static void Report(string? ym, params string[] ga)
    {
        if (ym != null) YMManager.Initial().YMDesignEvent(ym);
        foreach (var e in ga) GAManager.Initial().GADesignEvent(e);
    }

    /// <summary>
    /// Car and weapon are added before they are set as shown, and CreatePlayer is sent only after
    /// both, so the rebuilt player has the new pair.
    /// </summary>
    public static void FrontWeapon()
    {
        Player.AddCar(FrontCar, 0, FrontWeaponId);
        Player.SetCarShow(FrontCar);
        Player.AddWeapon(FrontWeaponId, 0);
        Player.SetWeaponShow(FrontWeaponId);
        MessageManage.Initial().Send(MessageEnum.CreatePlayer);
        Player.MarkObtain(0);
        Report("task_1", "Unlock_car__" + Formats.Int(FrontCar));
    }

    /// <summary>Paid once: the claim is remembered in the player data.</summary>
    public static void Material()
    {
        if (Player.GetWeaponMaterialTaken()) return;
        // Marked as taken before the money is added, so a repeated call stops at the check above.
        Player.SetWeaponMaterialTaken();
        Player.AddMoney(MaterialPrize, CurrencyType.strongFossil);
        Report("task_2", "task_haveweapons5");
    }

    public static void Coins()
    {
        Player.AddMoney(CoinsPrize, CurrencyType.Money);
        // Claims are told apart by index: 0 for the front weapon, 1 here, 2 for arena silver and 3
        // for arena gold. A new prize needs an index of its own.
        Player.MarkObtain(1);
        Report("task_3", "task_havecar6");
    }

    public static void Stage()
    {
        Player.AddWeapon(StageWeapon, 2);
        Player.SetWeaponShow(StageWeapon);
        Report("task_4", "task_ArrivalsLevel-5", "Unlock_weapon_" + Formats.Int(StageWeapon));
    }

    /// <summary>
    /// Sends CreatePlayer so that the standing player is built with the new weapon, and reports to
    /// one service only.
    /// </summary>
    public static void WeaponLevels()
    {
        Player.AddWeapon(LevelsWeapon, 1);
        Player.SetWeaponShow(LevelsWeapon);
        MessageManage.Initial().Send(MessageEnum.CreatePlayer);
        Report(null, "Unlock_weapon__" + Formats.Int(LevelsWeapon));
    }

    public static void ArenaSilver()
    {
        Player.AddWeapon(SilverWeapon, 1);
        Player.SetWeaponShow(SilverWeapon);
        Player.MarkObtain(2);
        // The second argument picks the popup's picture kind and must fit the id: WeaponNotice
        // with a weapon, CarNotice with a car as in ArenaGold.
        Player.MessageGetFragmentWeaponData(SilverWeapon, WeaponNotice);
        Report("task_5", "Unlock_weapon__" + Formats.Int(SilverWeapon));
    }

    public static void ArenaGold()
    {
        Player.AddCar(GoldCar);
        Player.SetCarShow(GoldCar);
        Player.MarkObtain(3);
        Player.MessageGetFragmentWeaponData(GoldCar, CarNotice);
        Report("task_6", "Unlock_car__" + Formats.Int(GoldCar));
    }

    public static void Daily()
    {
        Player.AddMoney(DailyCoins, CurrencyType.Money);
        // The daily prizes use flags of their own in the player data, one for coins and another
        // for material, instead of a MarkObtain index.
        Player.SetDailyQuestAward();
        Report("daytask_1", "task_30000c");
    }

    public static void DailyIntensify()
    {
        Player.AddMoney(DailyMaterial, CurrencyType.strongFossil);
        Player.SetDailyQuestIntenAward();
        Report("daytask_2", "task_1000m");
    }
}
