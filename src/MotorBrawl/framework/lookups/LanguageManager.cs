/*
 * Supplies fixed Chinese interface wording as compile-time constants, plus one resource folder
 * path, so there is no state to set up and no call order. Because the compiler copies a constant
 * into the code that uses it, any assembly built against these must be rebuilt to pick up a
 * changed text. Several names differ from what their text says, so read the value before reusing
 * one.
 */
namespace MotorBrawl.Framework;

/// <summary>The fixed interface texts that the screens share.</summary>
public static class LanguageManager
{
    public const string startGame = "开始游戏";
    public const string refitBtn = "点击改装";
    public const string stageNumtext = "关卡";
    public const string batte = "对战";
    public const string taskText = "任务";
    public const string worldBossText = "Boss来袭";
    public const string missionUnfinished = "每日对战";
    /// <summary>
    /// Same wording as tomorrow, but a separate constant: editing one leaves the other as it was.
    /// </summary>
    public const string missioncomplete = "明天再来";
    public const string frontWeaponText = "电锯武器无视防御";
    public const string MissionWeaponGather = "收集武器";
    public const string MissionCarGather = "收集汽车";
    public const string rewardText = "提升攻击力";
    /// <summary>
    /// The stage number is part of the text, and the colour tag covers only the stage words; a
    /// label that does not parse rich text would show the tag itself.
    /// </summary>
    public const string arrivalsText = "到达<color=#9A1612>关卡-3</color>";
    public const string introduce = "挑战时间";
    public const string setting = "设置";
    public const string save = "保存";
    public const string youNmae = "名字";
    public const string youNameIntroduce = "修改名字";
    public const string rateUs = "评价";
    public const string feedback = "如果喜欢，请支持我们！";
    public const string ok = "确认";
    public const string errorText = "糟糕，无法观看广告，请稍后再试";
    public const string networkError = "网络失去连接";
    public const string hpNotEnough = "体力不足";
    public const string needTwoCar = "注意: 选择两辆车进行三场两胜竞技";
    public const string mysteryShopWeapon = "武器商店";
    public const string mysteryShopRefreshes = "刷新时间";
    public const string random = "随机";
    /// <summary>
    /// The range 1 to 10 times is wording only; changing it alters no reward.
    /// </summary>
    public const string coinFold = "1-10倍";
    public const string matFold = "1-5倍";
    public const string boos = "活动";
    public const string boosContinue = "活动倒计时";
    public const string challenge = "挑战完成";
    public const string victoryBeat = "<color=#454E51>击败</color>";
    public const string victoryReward = "奖励";
    public const string restartShow = "双倍奖金加挑战金";
    public const string contion = "继续游戏";
    public const string opponent = "";
    /// <summary>
    /// Reads "defeated you", so the winner's name has to come before it.
    /// </summary>
    public const string beat = "击败了你";
    public const string losing = "提升装备再次挑战";
    public const string introduceFail1 = "提示：稀有汽车和武器比普通汽车更强大";
    public const string introduceFail2 = "提示：升级汽车和武器至关重要";
    public const string introduceFail3 = "提示：武器特性组合使用效果更好";
    public const string again = "再战";
    public const string obtained = "获得";
    public const string buySucceed = "购买成功!";
    public const string tomorrow = "明天再来";
    public const string disconnect = "断开连接!";
    public const string purchased = "已购买!";
    public const string purchasedFail = "购买失败!";
    public const string missionFinish = "任务完成!";
    public const string nextVersion = "请等待下个版本";
    public const string getReward = "得到奖励!";
    public const string fragmentGet = "获得";
    public const string fragment = "碎片X1!";
    /// <summary>
    /// States that 2 fragments unlock the item; the number is plain text and follows no table.
    /// </summary>
    public const string fragmentsHint = "收集2个碎片即可解锁";
    public const string joint = "没有接口装该武器";

    /// <summary>The folder of the labelled sprites.</summary>
    public const string path = "Divide/CHN";
    public const string obtain = "已购买";
    public const string begin = "开始";
    /// <summary>
    /// The text means "free".
    /// </summary>
    public const string vive = "免费";
    /// <summary>
    /// The text means "cooldown time", not an activity; the word for activity is in boos.
    /// </summary>
    public const string activity = "冷却时间";
    public const string next = "下一关";
    public const string restart = "再次挑战";
    public const string Select = "装备";
    public const string collect = "领取";
}
