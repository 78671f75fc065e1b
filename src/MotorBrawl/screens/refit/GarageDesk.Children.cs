/*
 * Holds the paths by which GarageDesk.LookUp finds its children under the owner, so one set of
 * names serves both garages. Each path is relative to the owner's root and must match the object
 * names in the owner's tree exactly. The shared prefixes are constants, so moving a whole branch
 * means changing one string.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children both garages look up under their root: the garage window's set without the window itself.
public sealed partial class GarageDesk
{
    const string General = "Reality/RefitPanel/General/";
    /// <summary>
    /// No slash at the end, unlike the other two prefixes, because this path is also used by itself
    /// for the scroll view.
    /// </summary>
    const string Depot = "Reality/RefitPanel/WeaponDepotPanel/WeaponDepot";
    const string Viewport = Depot + "/WeaponViewport/";

    public static readonly ViewChild<Label> LifeValue = new(General + "PropertyPanel/Life/LifeValue");
    public static readonly ViewChild<Label> DefenseValue = new(General + "PropertyPanel/Defense/DefenseValue");
    public static readonly ViewChild<Label> WeightValue = new(General + "PropertyPanel/Weight/WeightValue");
    public static readonly ViewChild<Label> SpeedValue = new(General + "PropertyPanel/Speed/SpeedValue");
    public static readonly ViewChild<Button> FrontDown = new(General + "Btn/Front/FrontDown");
    public static readonly ViewChild<Button> RoofDown = new(General + "Btn/Roof/RoofDown");
    public static readonly ViewChild<Button> RearDown = new(General + "Btn/Rear/RearDown");
    public static readonly ViewChild<Image> FrontUp = new(General + "Btn/Front/FrontUp");
    /// <summary>
    /// The object names are spelled "RooftUp" here and "ReartUp" below, unlike the fields;
    /// correcting only the path would break the lookup.
    /// </summary>
    public static readonly ViewChild<Image> RoofUp = new(General + "Btn/Roof/RooftUp");
    public static readonly ViewChild<Image> RearUp = new(General + "Btn/Rear/ReartUp");
    public static readonly ViewChild<Button> BtnRefit = new(General + "Btn/Equip/Btn_Refit");
    public static readonly ViewChild<Button> BtnStrengthen = new(General + "Btn/Equip/Btn_Strengthen");
    public static readonly ViewChild<Button> BtnClose = new(General + "Btn/Btn_Close");
    public static readonly ViewChild<Label> StrongFossilNumber = new(General + "StrongFossil/StrongFossilShow/StrongFossilNumber");
    public static readonly ViewChild<Button> AddStrongFossil = new(General + "StrongFossil/AddStrongFossil");
    public static readonly ViewChild<ScrollView> WeaponDepot = new(Depot);
    /// <summary>
    /// The three equip lists and the strengthening list share one viewport. The desk slides the
    /// first three sideways and points the scroll view's Content at the list in use.
    /// </summary>
    public static readonly ViewChild<RectTransform> WeaponContentFront = new(Viewport + "WeaponContentFront");
    public static readonly ViewChild<RectTransform> WeaponContentRoof = new(Viewport + "WeaponContentRoof");
    public static readonly ViewChild<RectTransform> WeaponContentRear = new(Viewport + "WeaponContentRear");
    public static readonly ViewChild<RectTransform> StrengthenContent = new(Viewport + "StrengthenContent");
    /// <summary>
    /// Stands directly under the root, outside the garage panel; its bounds are the area the info
    /// bubble is kept inside.
    /// </summary>
    public static readonly ViewChild<RectTransform> Descript = new("Descript");
    public static readonly ViewChild<Image> DiscriptBg = new("Descript/discript_BG");
    /// <summary>
    /// A child of the bubble, so the text's local positions are measured from the bubble and move
    /// with it.
    /// </summary>
    public static readonly ViewChild<Label> DiscriptText = new("Descript/discript_BG/discript_Text");
    public static readonly ViewChild<CarouselView> CarShowPanel = new("CarShowPanel");
    /// <summary>
    /// The arrows sit inside the carousel beside the car cards, so MakeCarCards moves their parent
    /// to the last place after adding cards.
    /// </summary>
    public static readonly ViewChild<Button> ArrowLeft = new("CarShowPanel/Arrows/Btn_Left");
    public static readonly ViewChild<Button> ArrowRight = new("CarShowPanel/Arrows/Btn_Right");
}
