/*
 * Holds the template paths that LookUp in the other half of this class resolves once per card.
 * Paths start at the card and step down by slashes, so renaming or moving a child in the template
 * means changing its path here. UpText and WeaponInfoHint are looked up too, but their results are
 * not kept.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children a strengthening card looks up in its template.
public sealed partial class StrengthenItem
{
    public static readonly ViewChild<Image> Attack = new("Attack");
    public static readonly ViewChild<Label> AttackText = new("Attack/AttackText");
    public static readonly ViewChild<Image> WeaponIcon = new("WeaponIcon");
    public static readonly ViewChild<RectTransform> AttackUp = new("AttackUp");
    public static readonly ViewChild<Label> UpVaule = new("AttackUp/UpPanel/UpVaule");
    public static readonly ViewChild<Label> UpText = new("AttackUp/UpPanel/UpText");
    public static readonly ViewChild<RectTransform> WeaponInfoHint = new("Btn/WeaponInfoHint");
    public static readonly ViewChild<RectTransform> StrengMax = new("Btn/StrengMAX");
    public static readonly ViewChild<Button> BtnStreng = new("Btn/Btn_Streng");
    public static readonly ViewChild<Image> StrengIcon = new("Btn/Btn_Streng/StrengIcon");
    public static readonly ViewChild<Label> StrengPrice = new("Btn/Btn_Streng/StrengPrice");
    public static readonly ViewChild<Button> InfoObj = new("Info_Obj");
}
