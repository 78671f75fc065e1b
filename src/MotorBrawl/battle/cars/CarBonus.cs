/*
 * Turns a car's bonus rows into calls on the current CombatHub, chosen by bonus id;
 * PlayerCar.ChangeGame runs it for the player's side, and an id with no case is skipped.
 */
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>A car's bonus values, given to its side as the fight starts.</summary>
public static class CarBonus
{
    public const int DamageReduction = 17;
    public const int MeleeThorns = 18;
    public const int RemoteThorns = 19;
    public const int BothThorns = 20;

    public static void Apply(IEnumerable<BonusValue> bonuses, bool isPlayer = true)
    {
        var hub = CombatHub.Current;
        foreach (var bonus in bonuses)
        {
            switch (bonus.id)
            {
                case DamageReduction: hub.DamageReduction(isPlayer, bonus.value); break;
                case MeleeThorns: hub.MeleeThrons(isPlayer, bonus.value, MeleeThorns); break;
                case RemoteThorns: hub.RemoteThrons(isPlayer, bonus.value, RemoteThorns); break;
                // One row feeds both thorn calls with the same value, and each passes id 20
                // instead of 18 or 19.
                case BothThorns:
                    hub.RemoteThrons(isPlayer, bonus.value, BothThorns);
                    hub.MeleeThrons(isPlayer, bonus.value, BothThorns);
                    break;
            }
        }
    }
}
