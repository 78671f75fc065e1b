using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

// The children the garage looks up in its template: its window and the body it shares with the arena garage.
public sealed partial class UIRefitView
{
    public static readonly ViewChild<GroupFade> RealityPath = new("Reality");

    // The body's children under the garage's own name, as the garage's readers know them.
    public static ViewChild<Button> FrontDown => GarageDesk.FrontDown;
    public static ViewChild<Button> RoofDown => GarageDesk.RoofDown;
    public static ViewChild<Button> RearDown => GarageDesk.RearDown;
    public static ViewChild<Image> FrontUp => GarageDesk.FrontUp;
    public static ViewChild<Image> RoofUp => GarageDesk.RoofUp;
    public static ViewChild<Image> RearUp => GarageDesk.RearUp;
    public static ViewChild<ScrollView> WeaponDepot => GarageDesk.WeaponDepot;
    public static ViewChild<RectTransform> WeaponContentFront => GarageDesk.WeaponContentFront;
    public static ViewChild<RectTransform> WeaponContentRoof => GarageDesk.WeaponContentRoof;
    public static ViewChild<RectTransform> WeaponContentRear => GarageDesk.WeaponContentRear;
    public static ViewChild<RectTransform> StrengthenContent => GarageDesk.StrengthenContent;

    static readonly IReadOnlyList<ViewChild> DeskChildren = DeclaredChildren.Of(typeof(GarageDesk));
}
