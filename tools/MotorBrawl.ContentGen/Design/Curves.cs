namespace MotorBrawl.ContentGen.Design;

/// <summary>
/// The number families of the design: the road's length, the upgrade curves, the reward and price
/// growth, and the levels an opponent of a gate is built at. BALANCE.md explains each.
/// </summary>
public static class Curves
{
    public const int Stages = 12;
    public const int GatesPerStage = 15;
    public const int Gates = Stages * GatesPerStage;

    // Property upgrades: the percent at level L and the coin price of the step to L.
    public const int LifeDefendMaxLevel = 50;
    public const int LifeDefendStep = 6;
    public const int LifeDefendFirstPrice = 300;
    public const double LifeDefendPriceGrowth = 1.11;

    public const int WeightMaxLevel = 20;
    public const int WeightStep = 2;
    public const int WeightFirstPrice = 200;
    public const double WeightPriceGrowth = 1.12;

    public const int EarningsMaxLevel = 30;
    public const int EarningsStep = 5;
    public const int EarningsFirstPrice = 600;
    public const double EarningsPriceGrowth = 1.15;

    // Weapon strengthening: attack grows by a tenth of the level-0 attack per level.
    public const int WeaponMaxLevel = 40;
    public const double AttackGrowth = 0.10;
    public const int StrengthenFirstPrice = 40;
    public const double StrengthenPriceGrowth = 1.12;

    // Gate rewards grow by this factor from gate to gate.
    public const double RewardGrowth = 1.022;
    public const int EnemyCoins = 300;
    public const int CoinCarFactor = 3;
    public const int BossFactor = 6;
    public const int MaterialCarMaterial = 150;

    /// <summary>Coins of an ordinary gate at gate g (from 1).</summary>
    public static int GateCoins(int gate) => Nice(EnemyCoins * Math.Pow(RewardGrowth, gate - 1));

    /// <summary>Material of a material gate at gate g.</summary>
    public static int GateMaterial(int gate) => Nice(MaterialCarMaterial * Math.Pow(RewardGrowth, gate - 1));

    /// <summary>The price of a step to level L of a curve that starts at <paramref name="first"/> and grows by <paramref name="growth"/>.</summary>
    public static int StepPrice(int level, int first, double growth) => level <= 0 ? 0 : Nice(first * Math.Pow(growth, level - 1));

    /// <summary>Attack or value of a weapon at level L from its level-0 figure.</summary>
    public static int Attack(int baseAttack, int level) => (int)Math.Round(baseAttack * (1 + AttackGrowth * level));

    /// <summary>The property level (life and defence) an opponent of gate g is built at: the road reaches the top level at its end.</summary>
    public static int ExpectedPropertyLevel(int gate) => (int)((gate - 1) * (double)LifeDefendMaxLevel / (Gates - 1));

    /// <summary>The weapon level an opponent of gate g carries.</summary>
    public static int ExpectedWeaponLevel(int gate) => (int)((gate - 1) * (double)(WeaponMaxLevel - 4) / (Gates - 1));

    // The car an expected player drives along the road: from the starter's to the twelfth car's.
    public const int ExpectedCarFirstLife = 1000, ExpectedCarLastLife = 1750;
    public const int ExpectedCarFirstDefense = 5, ExpectedCarLastDefense = 12;

    static double Along(int gate) => (gate - 1) / (double)(Gates - 1);

    /// <summary>The catalogue life of the car an expected player drives at gate g, before its life level.</summary>
    public static double ExpectedCarLife(int gate) => Lerp(ExpectedCarFirstLife, ExpectedCarLastLife, Along(gate));

    /// <summary>The life of an expected player's car at gate g, with the life level of that gate.</summary>
    public static int ExpectedLife(int gate) =>
        (int)(ExpectedCarLife(gate) * (100 + LifeDefendStep * ExpectedPropertyLevel(gate)) / 100);

    /// <summary>The defence of an expected player's car at gate g, with the defence level of that gate.</summary>
    public static double ExpectedDefense(int gate) =>
        Lerp(ExpectedCarFirstDefense, ExpectedCarLastDefense, Along(gate)) * (100 + LifeDefendStep * ExpectedPropertyLevel(gate)) / 100;

    static double Lerp(double a, double b, double x) => a + (b - a) * x;

    /// <summary>Rounds a price or reward to two significant figures (three from 10,000), so the screens show round numbers.</summary>
    public static int Nice(double x)
    {
        if (x < 100) return (int)Math.Round(x);
        double unit = Math.Pow(10, Math.Floor(Math.Log10(x)) - (x >= 10000 ? 2 : 1));
        return (int)(Math.Round(x / unit) * unit);
    }
}
