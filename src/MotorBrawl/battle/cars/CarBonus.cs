namespace MotorBrawl;

/// <summary>A car's bonus values, given to the player's side as the fight starts.</summary>
public static class CarBonus
{
    public const int DamageReduction = 17;
    public const int MeleeThorns = 18;
    public const int RemoteThorns = 19;
    public const int BothThorns = 20;

    public static void Apply(IEnumerable<BonusValue> bonuses)
    {
        var hub = CombatHub.Current;
        foreach (var bonus in bonuses)
        {
            switch (bonus.id)
            {
                case DamageReduction: hub.DamageReduction(true, bonus.value); break;
                case MeleeThorns: hub.MeleeThrons(true, bonus.value, MeleeThorns); break;
                case RemoteThorns: hub.RemoteThrons(true, bonus.value, RemoteThorns); break;
                case BothThorns:
                    hub.RemoteThrons(true, bonus.value, BothThorns);
                    hub.MeleeThrons(true, bonus.value, BothThorns);
                    break;
            }
        }
    }
}
