namespace MotorBrawl.ContentGen.Design;

/// <summary>A row of the award list: what a gate's fragment field or offer field names.</summary>
public sealed record AwardSpec(int Id, int Kind, int Item);

/// <summary>
/// What the road gives besides coins and material: one fragment or unlock a stage (on gate 8, or on the
/// boss if gate 8 was lost) and two offers for coins on gates 5 and 11.
/// </summary>
public static class Rewards
{
    public const int CarFragment = AwardKind.CarFragment, WeaponOffer = AwardKind.WeaponOffer, CarOffer = AwardKind.CarOffer,
        RearOffer = AwardKind.RearOffer, CarUnlock = AwardKind.CarUnlock, WeaponUnlock = AwardKind.WeaponUnlock;

    public static readonly AwardSpec[] Debris =
    {
        new(1, WeaponUnlock, 70001),
        new(2, CarFragment, 10010),
        new(3, WeaponUnlock, 60005),
        new(4, CarFragment, 10013),
        new(5, CarUnlock, 10014),
        new(6, WeaponUnlock, 60008),
    };

    /// <summary>The award-list id of a stage's fragment or unlock.</summary>
    public static int DebrisOf(int stage) => stage switch
    {
        1 => 1,
        <= 4 => 2,
        5 => 3,
        <= 10 => 4,
        11 => 5,
        _ => 6,
    };

    /// <summary>Offers by stage: (kind, item, coins) on gate 5 and on gate 11.</summary>
    static readonly (int Kind, int Item, int Price)[] Front =
    {
        (WeaponOffer, 50002, 3000), (WeaponOffer, 60002, 5000), (WeaponOffer, 50004, 12000), (WeaponOffer, 50007, 20000),
        (WeaponOffer, Ids.DrillArm, 15000), (WeaponOffer, 60006, 32000), (WeaponOffer, 50009, 24000), (WeaponOffer, Ids.WeaponLevelReward, 16000),
        (WeaponOffer, 50010, 40000), (WeaponOffer, 50005, 25000), (WeaponOffer, 50008, 45000), (WeaponOffer, 50003, 6000),
    };
    static readonly (int Kind, int Item, int Price)[] Back =
    {
        (RearOffer, 70001, 2500), (CarOffer, 10002, 5000), (RearOffer, 70003, 10000), (CarOffer, 10005, 20000),
        (RearOffer, 70004, 20000), (CarOffer, 10006, 32000), (RearOffer, Ids.StageThreeReward, 16000), (CarOffer, Ids.SupplyCar, 48000),
        (RearOffer, 70006, 40000), (CarOffer, Ids.ThreeWheelCar, 64000), (RearOffer, 70005, 45000), (CarOffer, 10011, 110000),
    };

    const int FrontOfferBase = 100, BackOfferBase = 200;

    public static (int Id, int Price) FrontOffer(int stage) => (FrontOfferBase + stage, Front[stage - 1].Price);
    public static (int Id, int Price) BackOffer(int stage) => (BackOfferBase + stage, Back[stage - 1].Price);

    /// <summary>Every row of the award list, in id order.</summary>
    public static IEnumerable<AwardSpec> All()
    {
        foreach (var d in Debris) yield return d;
        for (int s = 1; s <= Curves.Stages; s++) yield return new(FrontOfferBase + s, Front[s - 1].Kind, Front[s - 1].Item);
        for (int s = 1; s <= Curves.Stages; s++) yield return new(BackOfferBase + s, Back[s - 1].Kind, Back[s - 1].Item);
    }
}
