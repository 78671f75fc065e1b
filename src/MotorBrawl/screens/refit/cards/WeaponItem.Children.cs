/*
 * Holds the template paths, relative to the card, that LookUp resolves once into the fields of the
 * other half of this class. LookUp then calls OnLookedUp, where a derived card can find further
 * children of its own.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children a weapon card looks up in its template.
public partial class WeaponItem
{
    public static readonly ViewChild<Image> Attack = new("Attack");
    public static readonly ViewChild<Label> AttackText = new("Attack/AttackText");
    public static readonly ViewChild<Image> WeaponIcon = new("WeaponIcon");
    public static readonly ViewChild<Label> LevelValue = new("Level/LevelValue");
    public static readonly ViewChild<Button> BtnBuy = new("WeaponBtn/Btn_Buy");
    public static readonly ViewChild<Image> BuyIcon = new("WeaponBtn/Btn_Buy/BuyIcon");
    public static readonly ViewChild<Label> BuyPrice = new("WeaponBtn/Btn_Buy/BuyPrice");
    public static readonly ViewChild<Button> BtnSelect = new("WeaponBtn/Btn_Select");
    public static readonly ViewChild<Label> SelectLabel = new("WeaponBtn/Btn_Select/Text");
    public static readonly ViewChild<RectTransform> SelectMark = new("WeaponBtn/Select");
    public static readonly ViewChild<Button> BtnUnlock = new("WeaponBtn/Btn_Unlock");
    public static readonly ViewChild<Label> UnlockPrice = new("WeaponBtn/Btn_Unlock/UnlockPrice");
    public static readonly ViewChild<Button> InfoObj = new("Info_Obj");
    /// <summary>
    /// This path holds only until the first notice: ShowNotice moves the group out of the card, so
    /// later code must use the reference LookUp kept, and OnTeardown destroys the moved group
    /// separately.
    /// </summary>
    public static readonly ViewChild<GroupFade> WeaponJoint = new("WeaponJoint");
    public static readonly ViewChild<Label> WeaponJointText = new("WeaponJoint/Text");
}
