namespace MotorBrawl.Framework;

/// <summary>
/// Owns every saved record of the player, each stored as one JSON text under its own settings key.
/// Changes stay in memory until <see cref="Storage"/> writes all keys together.
/// </summary>
public sealed partial class PlayerDataManager : Singleton<PlayerDataManager>
{
    public const int MoneyCap = 99_999_999;
    public const int StrongFossilCap = 999_999;

    ShowConfig show = new();
    PlayerData data = new();
    TimeData time = new();
    ModifiedLine modifiedData = new();
    Interest interestData = new();
    TextJust testToSdjust = new();
    MysteryShop mysteryShop = new();
    readonly WorldBossData worldBoss = new();
    float worldBossCoolDown;
    DailyQuestMission mission = new();
    PackData? packData;
    readonly int obtainRewardcount = 4;

    static MessageManage Bus => MessageManage.Initial();
    static ConfigManager Config => ConfigManager.Initial();
}
