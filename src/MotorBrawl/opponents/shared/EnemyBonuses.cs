namespace MotorBrawl;

/// <summary>A car's passive bonuses, given to the opponent's side when the fight starts.</summary>
public static class EnemyBonuses
{
    public const int DamageReduction = 17;
    public const int MeleeThorns = 18;
    public const int RangedThorns = 19;
    public const int BothThorns = 20;

    /// <summary>Each bonus of the car, in list order, through the current hub.</summary>
    public static void Apply(CarAll? car)
    {
        if (car == null) return;
        var hub = CombatHub.Current;
        foreach (var bonus in car.bonusValue)
        {
            switch (bonus.id)
            {
                case DamageReduction:
                    hub.DamageReduction(false, bonus.value);
                    break;
                case MeleeThorns:
                    hub.MeleeThrons(false, bonus.value, MeleeThorns);
                    break;
                case RangedThorns:
                    hub.RemoteThrons(false, bonus.value, RangedThorns);
                    break;
                case BothThorns:
                    hub.RemoteThrons(false, bonus.value, BothThorns);
                    hub.MeleeThrons(false, bonus.value, BothThorns);
                    break;
            }
        }
    }
}
