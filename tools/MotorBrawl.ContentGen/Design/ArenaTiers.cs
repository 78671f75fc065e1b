namespace MotorBrawl.ContentGen.Design;

/// <summary>One arena car: car id and the weapon and level on each mount (0: none).</summary>
public sealed record ArenaCarSpec(int CarId, int Front, int FrontLevel, int Roof, int RoofLevel, int Rear, int RearLevel);

/// <summary>One arena opponent.</summary>
public sealed record ArenaOpponentSpec(
    int Id, int HpLevel, int DefLevel, int WeightLevel, ArenaCarSpec One, ArenaCarSpec Two,
    string Map, int MapAttack, int AwardType, int AwardMoney, int AwardStone);

/// <summary>
/// The fifteen arena tables, indexed by rank × 5 − series: bronze 5 (0) to gold 1 (14). Tier t stands
/// for the road at gate 30 + t × 150 / 14: the arena opens at stage 3 and its top matches the road's end.
/// Each tier has four opponents around that gate's levels, one a little weaker, two a little stronger.
/// </summary>
public static class ArenaTiers
{
    public const int Tiers = 15;
    public const int OpponentsPerTier = 4;
    const int FirstGate = 30;

    public static int GateOf(int tier) => FirstGate + (int)Math.Round(tier * (double)(Curves.Gates - FirstGate) / (Tiers - 1));

    public static IEnumerable<ArenaOpponentSpec> Tier(Line line, int tier)
    {
        int g = GateOf(tier);
        int level = Curves.ExpectedPropertyLevel(g);
        int weaponLevel = Curves.ExpectedWeaponLevel(g);
        for (int k = 0; k < OpponentsPerTier; k++)
        {
            int spread = k - 1;
            int lv = Math.Clamp(level + spread, 0, Curves.LifeDefendMaxLevel);
            int wl = Math.Clamp(weaponLevel + spread, 0, Curves.WeaponMaxLevel);
            int awardType = k % 3;
            yield return new(k + 1, lv, lv, Math.Min(Curves.WeightMaxLevel, lv * Curves.WeightMaxLevel / Curves.LifeDefendMaxLevel),
                Car(tier, k, 0, wl), Car(tier, k, 1, wl), Maps.Arena[(tier + k) % Maps.Arena.Length],
                Maps.GearAttack(g), awardType,
                awardType == RewardCurrency.ArenaStones ? 0 : line.Reward(2 * Curves.GateCoins(g)),
                awardType == RewardCurrency.ArenaCoins ? 0 : line.Reward(2 * Curves.GateMaterial(g)));
        }
    }

    static readonly int[] Fronts = { 50002, 50004, 10004, 50005, 50007, 50009, 50003, 50006, 50008, 50010 };
    static readonly int[] Roofs = { 60001, 60002, 60005, 60003, 11001, 60004, 60006, 60007, 60008 };
    static readonly int[] Rears = { 70001, 70003, 70002, 70004, 10008, 70005, 70006 };

    /// <summary>The opponent's cars: better models higher up the ladder, the arena's gold car never.</summary>
    static ArenaCarSpec Car(int tier, int k, int slot, int level)
    {
        int pool = Math.Min(Roster.PlayerCars.Length - 1, 3 + tier);
        var car = Roster.PlayerCars[(tier + 2 * k + slot) % pool];
        int i = tier + k + slot;
        int front = car.Front ? Pick(Fronts, tier, i) : 0;
        int roof = car.Roof && car.Id != Ids.ThreeWheelCar ? Pick(Roofs, tier, i + 1) : 0;
        int rear = car.Rear ? Pick(Rears, tier, i + 2) : 0;
        return new(car.Id, front, front == 0 ? 0 : level, roof, roof == 0 ? 0 : level, rear, rear == 0 ? 0 : level);
    }

    /// <summary>Picks from the part of a pool the tier has reached.</summary>
    static int Pick(int[] pool, int tier, int i)
    {
        int reach = Math.Min(pool.Length, 2 + tier * pool.Length / Tiers);
        return pool[i % reach];
    }
}
