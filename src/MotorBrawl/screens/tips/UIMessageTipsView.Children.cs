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

    public static readonly ViewChild<Button> NormalTipsOk = new(NormalTips.Path + "/Btn_OK");
    public static readonly ViewChild<Button> CoinOrMatOk = new(CoinOrMat.Path + "/Btn_OK");
    public static readonly ViewChild<Button> TwoTypeOfMoneyOk = new(TwoTypeOfMoney.Path + "/Btn_OK");
    public static readonly ViewChild<Button> FragmentOk = new(Fragment.Path + "/Btn_OK");
    public static readonly ViewChild<Button> UnlockCarOk = new(UnlockCar.Path + "/Btn_OK");
    public static readonly ViewChild<Button> FragmentWeaponOk = new(FragmentWeapon.Path + "/Btn_OK");

    /// <summary>The six windows' confirm buttons, in the order of their listeners.</summary>
    public static readonly IReadOnlyList<ViewChild<Button>> Confirms = [NormalTipsOk, CoinOrMatOk, TwoTypeOfMoneyOk, FragmentOk, UnlockCarOk, FragmentWeaponOk];

    /// <summary>The confirm buttons' captions, in the same order.</summary>
    public static readonly IReadOnlyList<ViewChild<Label>> ConfirmTexts = [.. Confirms.Select(ok => new ViewChild<Label>(ok.Path + "/Text"))];
}
