/*
 * Maps each part of the victory screen that the view uses to a path in the template and the
 * component expected there. The paths repeat the object names given by UIVictoryTemplate, odd
 * spellings included, and the compiler does not compare the two, so both have to change together.
 * The entries are shared static descriptions rather than live objects.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the victory screen looks up in its template.
public sealed partial class UIVictoryView
{
    /// <summary>
    /// The four prefixes end in a slash and name a parent object, so moving a whole group in the
    /// template means changing one constant, plus the entry that names the group itself without the
    /// slash.
    /// </summary>
    const string S = "VictoryPanel/Static/";
    const string Car = "VictoryPanel/RewardPart_Car/";
    const string Weap = "VictoryPanel/RewardPart_Weapon/";
    const string Buff = "VictoryPanel/RewardPart_Buff/";

    public static readonly ViewChild<RectTransform> StaticArea = new("VictoryPanel/Static");
    public static readonly ViewChild<Label> Hint1 = new(S + "VictoryHint/Hint_1");
    /// <summary>
    /// Looked up as a plain transform because the view only switches the whole row on; its caption,
    /// icon and amount have entries of their own.
    /// </summary>
    public static readonly ViewChild<RectTransform> Hint2 = new(S + "VictoryHint/Hint_2");
    public static readonly ViewChild<Label> AwardMoney = new(S + "VictoryHint/Hint_2/AwardMoney");
    public static readonly ViewChild<Label> RewardCaption = new(S + "VictoryHint/Hint_2/Reward");
    public static readonly ViewChild<Image> MoneyIcon = new(S + "VictoryHint/Hint_2/MoneyIcon");
    public static readonly ViewChild<RectTransform> Confetti = new("ConfettiBlastRainbow");
    public static readonly ViewChild<Button> VideoButton = new(S + "getReward_Btn");
    /// <summary>
    /// Points at the coin or material picture on the video button, not at the small video mark
    /// beside it, because this is the picture that follows the gate's currency.
    /// </summary>
    public static readonly ViewChild<Image> VideoIcon = new(S + "getReward_Btn/matOrCoin_image");
    /// <summary>
    /// Despite its name this is the line below the video button; the button's own caption has a
    /// fixed text and no entry.
    /// </summary>
    public static readonly ViewChild<Label> VideoText = new(S + "RestartShow");
    public static readonly ViewChild<Button> ContinueButton = new("VictoryPanel/Dynamic/ContinueBtn");
    public static readonly ViewChild<Label> ContinueText = new("VictoryPanel/Dynamic/ContinueBtn/Text");
    public static readonly ViewChild<RectTransform> CarOffer = new("VictoryPanel/RewardPart_Car");
    public static readonly ViewChild<Button> CarBuy = new(Car + "GetReward_btn");
    public static readonly ViewChild<Label> CarPrice = new(Car + "GetReward_btn/price_text");
    public static readonly ViewChild<Label> CarLife = new(Car + "life_number");
    /// <summary>
    /// The spelling "denfense" is the object's name in the template, so correcting it on one side
    /// alone breaks the lookup.
    /// </summary>
    public static readonly ViewChild<Label> CarDefense = new(Car + "denfense_number");
    public static readonly ViewChild<Label> CarWeight = new(Car + "weight_number");
    public static readonly ViewChild<Label> CarSpeed = new(Car + "speed_number");
    public static readonly ViewChild<Label> CarText = new(Car + "discription_text");
    public static readonly ViewChild<Image> CarImage = new(Car + "car_image");
    /// <summary>
    /// Only the parent is listed; the three marks below it are fetched as its children and used in
    /// the order they were built.
    /// </summary>
    public static readonly ViewChild<RectTransform> CarPoints = new(Car + "pointGroup");
    public static readonly ViewChild<RectTransform> WeaponOffer = new("VictoryPanel/RewardPart_Weapon");
    public static readonly ViewChild<Button> WeaponBuy = new(Weap + "GetReward_btn");
    public static readonly ViewChild<Label> WeaponPrice = new(Weap + "GetReward_btn/price_text");
    public static readonly ViewChild<Label> WeaponAttack = new(Weap + "discri/Text");
    public static readonly ViewChild<Label> WeaponText = new(Weap + "discription_text");
    public static readonly ViewChild<Image> WeaponImage = new(Weap + "Weapon_image");
    public static readonly ViewChild<RectTransform> BuffOffer = new("VictoryPanel/RewardPart_Buff");
    public static readonly ViewChild<Button> BuffBuy = new(Buff + "GetReward_btn");
    public static readonly ViewChild<Label> BuffPrice = new(Buff + "GetReward_btn/price_text");
    public static readonly ViewChild<Label> BuffValue = new(Buff + "discri/Text");
    /// <summary>
    /// The buff card needs its value icon because the icon changes with the kind of buff; the
    /// weapon card's icon is fixed and therefore has no entry.
    /// </summary>
    public static readonly ViewChild<Image> BuffValueIcon = new(Buff + "discri/Image");
    public static readonly ViewChild<Label> BuffText = new(Buff + "discription_text");
    public static readonly ViewChild<Image> BuffImage = new(Buff + "Buff_image");
    public static readonly ViewChild<RectTransform> Purchase = new("VictoryPanel/Purchase");
    public static readonly ViewChild<Label> PurchaseMoney = new("VictoryPanel/Purchase/MoneyInterface/MoneyText");
    public static readonly ViewChild<Button> PurchaseShop = new("VictoryPanel/Purchase/Btn_Recharge");
}
