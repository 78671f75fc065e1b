/*
 * Supplies fixed event texts to the analytics calls; there is no state here and no order of calls
 * to keep. A value without a trailing underscore is a whole event name, while a prefix becomes one
 * when the caller joins its suffix, so "upgrade_hp_" with level 3 gives "upgrade_hp_3". The top
 * bar and the activity window pass some of the same names as literals, so a changed value has to
 * be changed there as well. Because these are constants, C# copies the text into the calling code
 * at compile time, and another assembly sees a new value only after it is rebuilt.
 */
namespace MotorBrawl.Platform;

/// <summary>The event names of the second analytics hook. A value ending in "_" is a prefix: the call site appends an id, a number or a level.</summary>
public static class YMDotID
{
    public const string enter = "mirkul_enter";
    public const string gamebegi = "mirkul_game_begi";
    public const string firstclick = "mirkul_game_firstclick";
    public const string win_video = "mirkul_game_win_video";
    public const string fail_video = "mirkul_game_fail_video";
    public const string upgrade_hp = "upgrade_hp_";
    public const string upgrade_weight = "upgrade_weight_";
    public const string upgrade_defense = "upgrade_defense_";
    public const string upgrade_coin = "upgrade_coin_";
    public const string upgrade_hp_video = "upgrade_hp_video_";
    public const string upgrade_weight_video = "upgrade_weight_video_";
    public const string upgrade_defense_video = "upgrade_defense_video_";
    public const string upgrade_coin_video = "upgrade_coin_video_";
    public const string upgrade_weapon_material = "upgrade_weapon_material_";
    public const string upgrade_weapon_video = "upgrade_weapon_video_";
    public const string unlock_weapon_video = "unlock_weapon_video_";
    public const string unlock_weapon_coin = "unlock_weapon_coin_";
    public const string unlock_car_video = "unlock_car_video_";
    public const string unlock_car_coin = "unlock_car_coin_";
    /// <summary>
    /// RandomGetMat in UIDisPlayView sends this same text as a literal once the coins are added.
    /// </summary>
    public const string shop_plus_coin_video = "shop_plus_coin_video";
    public const string shop_plus_material_video = "shop_plus_material_video";
    public const string task = "task_";
    public const string mirkul_game_win = "mirkul_game_win_";
    public const string mirkul_game_fail = "mirkul_game_fail_";
    /// <summary>
    /// Same text as Interestlevels sends when a Money activity starts with no cool-down left.
    /// </summary>
    public const string activity_coin = "activity_coin";
    /// <summary>
    /// Same text as BeginActivity sends when a video has opened the Money activity.
    /// </summary>
    public const string activity_coin_video = "activity_coin_video";
    public const string activity_materials = "activity_materials";
    public const string activity_materials_video = "activity_materials_video";
    public const string worldboss_video = "worldboss_video";
    public const string refresh_shop_video = "refresh_shop_video";
    public const string equipment_upgrade = "equipment_upgrade";
    public const string daytask = "daytask_";
    public const string worldboss_restart_video = "worldboss_restart_video";
    public const string worldboss_start = "worldboss_start";
    public const string all_video = "all_video";
    public const string table_plaque = "table_plaque";
    public const string gift = "gift_video_";
    public const string matching = "battle_matching";
    public const string rank = "Rank_";
    public const string exchange = "exchange";
    public const string battleWin = "battle_win";
    public const string battleFail = "battle_fail";
}
