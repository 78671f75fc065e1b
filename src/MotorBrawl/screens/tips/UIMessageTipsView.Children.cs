using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the reward popups look up in their template.
public sealed partial class UIMessageTipsView
{
    public static readonly ViewChild<RectTransform> RewardPanel = new("RewardPanel");
    public static readonly ViewChild<GroupFade> NormalTips = new("GetNormalTips");
    public static readonly ViewChild<Label> NormalTipsText = new("GetNormalTips/RewarBG/Discript_Text");
    public static readonly ViewChild<GroupFade> CoinOrMat = new("GetCoinOrMat");
    public static readonly ViewChild<Label> CoinOrMatPrice = new("GetCoinOrMat/RewarBG/VictoryHint/Hint_2/AwardMoney");
    public static readonly ViewChild<Image> CoinOrMatIcon = new("GetCoinOrMat/RewarBG/VictoryHint/Hint_2/MoneyIcon");
    public static readonly ViewChild<Label> CoinOrMatText = new("GetCoinOrMat/RewarBG/Discript_Text");
    public static readonly ViewChild<GroupFade> TwoTypeOfMoney = new("GetTwoTypeOfMoney");
    public static readonly ViewChild<Image> TwoCoinImage = new("GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/MoneyIcon");
    public static readonly ViewChild<Image> TwoMatImage = new("GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/MatIcon");
    public static readonly ViewChild<Label> TwoCoinCount = new("GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/AwardMoney");
    public static readonly ViewChild<Label> TwoMatCount = new("GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/AwardMat");
    public static readonly ViewChild<Label> TwoText = new("GetTwoTypeOfMoney/RewarBG/Discript_Text");
    public static readonly ViewChild<GroupFade> Fragment = new("GetFragment");
    public static readonly ViewChild<Image> FragmentImage = new("GetFragment/RewarBG/Hint1/Image");
    public static readonly ViewChild<Label> FragmentGet = new("GetFragment/RewarBG/Hint1/Get_Text");
    public static readonly ViewChild<Label> FragmentsText = new("GetFragment/RewarBG/Hint1/Fragments_Text");
    public static readonly ViewChild<Label> FragmentsHint = new("GetFragment/RewarBG/Hint2/Get_Text");
    public static readonly ViewChild<GroupFade> UnlockCar = new("GetWeapon");
    public static readonly ViewChild<GroupFade> FragmentWeapon = new("GetFragmentWeapon");
    public static readonly ViewChild<RectTransform> WeaponRewarObj = new("GetFragmentWeapon/RewarBG/WeaponRewarObj");
    public static readonly ViewChild<Image> FragmentWeaponImage = new("GetFragmentWeapon/RewarBG/WeaponRewarObj/ShowWeapon");
    public static readonly ViewChild<RectTransform> CarRewarObj = new("GetFragmentWeapon/RewarBG/CarRewarObj");
    public static readonly ViewChild<Image> FragmentCarImage = new("GetFragmentWeapon/RewarBG/CarRewarObj/ShowWeapon");
    public static readonly ViewChild<GroupFade> WeaponCarBuff = new("GetWeaponCarBuff");

    /// <summary>The six windows with a confirm button, in the order of their listeners.</summary>
    public static readonly string[] Confirmable = ["GetNormalTips", "GetCoinOrMat", "GetTwoTypeOfMoney", "GetFragment", "GetWeapon", "GetFragmentWeapon"];

    static readonly IReadOnlyList<ViewChild> Buttons =
        [.. Confirmable.SelectMany(w => new ViewChild[] { new ViewChild<Button>(w + "/Btn_OK"), new ViewChild<Label>(w + "/Btn_OK/Text") })];
}
