/*
 * Pairs each child's path below the window's root with the component the view wants from it;
 * OnCreate resolves them into the view's private fields. The paths repeat names that
 * UILoginRewardTemplate writes as plain strings, so the compiler cannot catch a mismatch and both
 * must be changed together.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the gift pack looks up in its template.
public sealed partial class UILoginRewardView
{
    /// <summary>
    /// Shared prefix of the children inside the window; BlackBg is its first step and so is spelled
    /// out alone.
    /// </summary>
    const string D = "Black_bg/Dynamic/";

    public static readonly ViewChild<GroupFade> BlackBg = new("Black_bg");
    public static readonly ViewChild<Image> Table = new(D + "Table");
    public static readonly ViewChild<Button> CloseButton = new(D + "Close_Btn");
    public static readonly ViewChild<Label> CountDown = new(D + "Headline/CountDown");
    /// <summary>
    /// The page's own root, switched on or off as a whole against CarShow.
    /// </summary>
    public static readonly ViewChild<RectTransform> WeaponShow = new(D + "WeaponShow");
    public static readonly ViewChild<Image> WeaponIcon = new(D + "WeaponShow/WeaponIcon");
    public static readonly ViewChild<Image> WeaponPos = new(D + "WeaponShow/WeaponAttack/WeaponPos");
    public static readonly ViewChild<Image> PropertyIcon = new(D + "WeaponShow/WeaponAttack/PropertyIcon");
    public static readonly ViewChild<Label> PropertyText = new(D + "WeaponShow/WeaponAttack/PropertyText");
    /// <summary>
    /// The weapon's text sits inside the WeaponAttack panel, while the car's Introduce hangs
    /// directly on its page, so the two paths differ in depth.
    /// </summary>
    public static readonly ViewChild<Label> WeaponIntroduce = new(D + "WeaponShow/WeaponAttack/Introduce");
    public static readonly ViewChild<RectTransform> WeaponUpper = new(D + "WeaponShow/UpperBase");
    public static readonly ViewChild<RectTransform> WeaponBottom = new(D + "WeaponShow/TheBottom");
    public static readonly ViewChild<RectTransform> CarShow = new(D + "CarShow");
    public static readonly ViewChild<Image> CarIcon = new(D + "CarShow/CarIcon");
    /// <summary>
    /// The mount marks are taken as transforms because the view only shows or hides them; their
    /// texts are fixed by the template.
    /// </summary>
    public static readonly ViewChild<RectTransform> Front = new(D + "CarShow/Point/Front");
    public static readonly ViewChild<RectTransform> Roof = new(D + "CarShow/Point/Roof");
    public static readonly ViewChild<RectTransform> Rear = new(D + "CarShow/Point/Rear");
    public static readonly ViewChild<Label> HpText = new(D + "CarShow/Property/Hp_Text");
    public static readonly ViewChild<Label> WeightText = new(D + "CarShow/Property/Weight_Text");
    public static readonly ViewChild<Label> DefenseText = new(D + "CarShow/Property/Defense_Text");
    public static readonly ViewChild<Label> SpeedText = new(D + "CarShow/Property/Speed_Text");
    public static readonly ViewChild<Label> CarIntroduce = new(D + "CarShow/Introduce");
    public static readonly ViewChild<RectTransform> CarUpper = new(D + "CarShow/UpperBase");
    public static readonly ViewChild<RectTransform> CarBottom = new(D + "CarShow/TheBottom");
    public static readonly ViewChild<Button> PurchaseButton = new(D + "Btn_Purchase");
    /// <summary>
    /// A child of the button, rewritten with the fragment progress.
    /// </summary>
    public static readonly ViewChild<Label> AwardMoney = new(D + "Btn_Purchase/AwardMoney");
}
