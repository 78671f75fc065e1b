using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>
/// What a rear buff is worth in a fight, priced by the model at the gate the rarities are set at: the par
/// car with the starter's drill and machine gun meets the gate's enemy car with and without the buff on
/// its rear, and the buff is worth the damage a second it adds plus the damage a second it takes off (or
/// heals back), in the same measure as a rear weapon's damage.
/// </summary>
public static class BuffWorth
{
    public static float At(GameTables t, int weaponId)
    {
        var row = t.Gate(Arsenal.RarityGate) ?? throw new InvalidOperationException($"no gate {Arsenal.RarityGate}");
        int car = ParPlayer.PlainCarAt(t, row.id);
        int level = Curves.ExpectedWeaponLevel(row.id), property = Curves.ExpectedPropertyLevel(row.id);
        var armed = ParPlayer.StarterWeapons.Take(2).Select(id => (t.WeaponShow(id)!.weaponType, id, level)).ToList();
        var (dealt, taken) = Rates(t, row, Fighters.Player(t, car, property, property, armed));
        var (dealtWith, takenWith) = Rates(t, row, Fighters.Player(t, car, property, property, [.. armed, (Ids.TypeRear, weaponId, level)]));
        return dealtWith - dealt + taken - takenWith;
    }

    /// <summary>Life a second the player takes off its rival and loses itself, heals counted: the model spreads both evenly over the fight.</summary>
    static (float Dealt, float Taken) Rates(GameTables t, CheckPoin row, Fighter me)
    {
        var rival = Fighters.Gate(t, row);
        var r = CombatModel.Fight(me, rival, row.time, GateFight.HazardOf(t, row));
        return ((rival.MaxHp - r.EnemyHpLeft) / r.Seconds, (me.MaxHp - r.PlayerHpLeft) / r.Seconds);
    }
}
