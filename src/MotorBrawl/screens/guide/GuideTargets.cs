namespace MotorBrawl.Screens;

/// <summary>
/// The guide's runs, in one place. Run 0 teaches equipping the roof weapon just received; run 1
/// teaches strengthening the front weapon (its first entry is never shown: every run starts on
/// run 0's first target, the garage button). Copies share their names, so a card path finds the
/// list's first card.
/// </summary>
public static class GuideTargets
{
    const string Permanent = "UIRoot/UICanvas/Permanent/";
    const string Garage = Permanent + "UIRefit(Clone)/Reality/RefitPanel/";
    const string Lists = Garage + "WeaponDepotPanel/WeaponDepot/WeaponViewport/";

    public const string HomeGarage = Permanent + "UIHome(Clone)/Refit/Btn_Refit";
    public const string RoofTab = Garage + "General/Btn/Roof/RoofDown";
    public const string RoofEquip = Lists + "WeaponContentRoof/WeaponItem(Clone)/WeaponBtn/Btn_Select";
    public const string Close = Garage + "General/Btn/Btn_Close";
    public const string StrengthenMode = Garage + "General/Btn/Equip/Btn_Strengthen";
    public const string EquipMode = Garage + "General/Btn/Equip/Btn_Refit";
    public const string Strengthen = Lists + "StrengthenContent/StrengthenItem(Clone)/Btn/Btn_Streng";

    public static PathData[] Runs() =>
    [
        new() { path = [HomeGarage, RoofTab, RoofEquip, Close] },
        new() { path = [HomeGarage, StrengthenMode, Strengthen, Close] },
    ];

    public static IgnoreData Ignore() => new() { path = EquipMode };
}
