namespace MotorBrawl.ContentGen.Design;

/// <summary>One gift of the daily gift pack: offered from its day on, unlocked by videos, one fragment each.</summary>
public sealed record GiftSpec(int Id, int Day, int Type, int Item, string Quality, string UpperEffect, string BottomEffect);

/// <summary>
/// The gift pack offers one car or weapon a day, from the second day on. Every gift is an item whose
/// purchase kind is videos, so its price is the number of fragments the gift pack's videos collect.
/// </summary>
public static class Gifts
{
    public const int Car = 0, Weapon = 1;
    public const string None = "null";
    public const string Blue = "quality_blue", Purple = "quality_purple", Orange = "quality_orange";
    public const string GlowTop = "GiftGlow_Top", GlowBottom = "GiftGlow_Bottom";

    public static readonly GiftSpec[] All =
    {
        new(1, 2, Weapon, 50005, Purple, None, None),
        new(2, 3, Car, 10003, Blue, None, None),
        new(3, 4, Weapon, 60005, Purple, None, None),
        new(4, 5, Weapon, 70003, Purple, None, None),
        new(5, 6, Car, 10007, Orange, GlowTop, GlowBottom),
        new(6, 7, Weapon, Ids.ArenaSilverReward, Orange, GlowTop, GlowBottom),
        new(7, 8, Car, 10012, Orange, GlowTop, GlowBottom),
        new(8, 9, Weapon, 50008, Orange, GlowTop, GlowBottom),
    };
}
