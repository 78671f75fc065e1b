using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// What sets one garage apart from the other in the body they share: the weapon card and where it
/// equips, where a car's statistics row comes from, whether the material video is reported, and
/// whether the lists follow a change of the selected car.
/// </summary>
/// <param name="WeaponTemplate">The weapon card template in the folder of panel templates.</param>
/// <param name="Loadout">The car the weapon cards equip.</param>
/// <param name="CarRow">The statistics row of a car id.</param>
/// <param name="VideoReports">The watched material video is reported to analytics.</param>
/// <param name="FollowsSelectedCar">The weapon lists are made anew when another car becomes the selected car.</param>
/// <param name="ListsReset">Runs before the weapon lists are made anew.</param>
public sealed record GarageDeskKind(
    string WeaponTemplate,
    IWeaponLoadout Loadout,
    Func<int, CarAll?> CarRow,
    bool VideoReports,
    bool FollowsSelectedCar,
    Action? ListsReset = null);
