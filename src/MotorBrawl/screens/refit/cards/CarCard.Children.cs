/*
 * Declares the template paths and component types that LookUp resolves into the card's fields. The
 * paths are plain strings that must match the template's hierarchy, so renaming or moving a child
 * there means changing its path here too.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children a car card looks up in its template.
public abstract partial class CarCard
{
    public static readonly ViewChild<Button> BtnBuy = new("Btn/Btn_Buy");
    public static readonly ViewChild<Label> BuyPrice = new("Btn/Btn_Buy/BuyPrice");
    public static readonly ViewChild<Image> BuyIcon = new("Btn/Btn_Buy/BuyIcon");
    public static readonly ViewChild<Button> BtnSelect = new("Btn/Btn_Select");
    public static readonly ViewChild<Label> SelectLabel = new("Btn/Btn_Select/Text");
    public static readonly ViewChild<RectTransform> CurrentlySelected = new("Btn/CurrentlySelected");
    public static readonly ViewChild<Button> CarInfoHint = new("Btn/CarInfoHint");
    /// <summary>
    /// Each mount has two faces: the panel stands for an empty mount and the point below carries
    /// the weapon's picture. DrawMount and EmptyMount show one and hide the other.
    /// </summary>
    public static readonly ViewChild<RectTransform> FrontPanel = new("MountPoint/Front/FrontPanel");
    public static readonly ViewChild<RectTransform> RoofPanel = new("MountPoint/Roof/RoofPanel");
    public static readonly ViewChild<RectTransform> RearPanel = new("MountPoint/Rear/RearPanel");
    public static readonly ViewChild<Image> FrontPoint = new("MountPoint/Front/FrontPoint");
    public static readonly ViewChild<Image> RoofPoint = new("MountPoint/Roof/RoofPoint");
    public static readonly ViewChild<Image> RearPoint = new("MountPoint/Rear/RearPoint");
    /// <summary>
    /// Parents for the two selection rings, which ShowSelectEffect creates when first needed.
    /// </summary>
    public static readonly ViewChild<RectTransform> Circles = new("Pos/Circles");
    public static readonly ViewChild<RectTransform> CirclesPar = new("Pos/CirclesPar");
}
