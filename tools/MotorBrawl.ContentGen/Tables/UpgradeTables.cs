using MotorBrawl.ContentGen.Design;

namespace MotorBrawl.ContentGen.Tables;

/// <summary>
/// The upgrade table: the four properties (level 0 at 100 %) and every weapon's levels. Every step is
/// paid, but for one: the starter drill's first strengthening is a video, so the tutorial that
/// teaches strengthening after gate 5 (before the first material car) costs the player nothing.
/// </summary>
public static class UpgradeTables
{
    const int PaidWithCurrency = 0;
    const int PaidByVideo = 1;

    /// <summary>The weapon and level the tutorial's strengthening run raises.</summary>
    public const int GuideWeapon = 50001, GuideLevel = 1;

    public static UpgradeConfig Build()
    {
        var t = new UpgradeConfig();
        AddProperty(t, Ids.PropertyLife, Curves.LifeDefendMaxLevel, Curves.LifeDefendStep, Curves.LifeDefendFirstPrice, Curves.LifeDefendPriceGrowth);
        AddProperty(t, Ids.PropertyDefend, Curves.LifeDefendMaxLevel, Curves.LifeDefendStep, Curves.LifeDefendFirstPrice, Curves.LifeDefendPriceGrowth);
        AddProperty(t, Ids.PropertyWeight, Curves.WeightMaxLevel, Curves.WeightStep, Curves.WeightFirstPrice, Curves.WeightPriceGrowth);
        AddProperty(t, Ids.PropertyEarnings, Curves.EarningsMaxLevel, Curves.EarningsStep, Curves.EarningsFirstPrice, Curves.EarningsPriceGrowth);
        foreach (var w in Arsenal.Weapons)
        {
            for (int level = 0; level <= Curves.WeaponMaxLevel; level++)
            {
                int price = (int)Math.Round(Curves.StepPrice(level, Curves.StrengthenFirstPrice, Curves.StrengthenPriceGrowth) * w.Cost);
                if (w.IsRear)
                    t.buffWeaponUpgrade.Add(new BuffWeaponUpgrade
                    {
                        buffWeaponID = w.Id, level = level, buffUpgradeType = PaidWithCurrency,
                        buffUpgradeAttack = Arsenal.RearValue(w, level), buffExpenditure = Curves.Nice(price),
                    });
                else
                    t.weaponUpgrade.Add(new WeaponUpgrade
                    {
                        weaponID = w.Id, level = level, upgradeType = w.Id == GuideWeapon && level == GuideLevel ? PaidByVideo : PaidWithCurrency,
                        upgradeAttack = Curves.Attack(w.Base, level), expenditure = Curves.Nice(price),
                    });
            }
        }
        return t;
    }

    static void AddProperty(UpgradeConfig t, int type, int maxLevel, int step, int firstPrice, double growth)
    {
        for (int level = 0; level <= maxLevel; level++)
            t.property.Add(new Property
            {
                propertyType = type, level = level, upgradeType = PaidWithCurrency,
                upgradeValue = 100 + step * level, expenditure = Curves.StepPrice(level, firstPrice, growth),
            });
    }
}
