using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>
/// One weapon of the par player alone against a coin or material car, which carries none: the real
/// damage a second beside the model's, so each of the model's hit-rate assumptions is checked on its own.
/// </summary>
public sealed class WeaponProbe(int gate, ParLoadout par, int weapon, float modelPerSecond, int rivalLife)
{
    public readonly List<RealOutcome> Real = new();
    public int Weapon { get; } = weapon;
    public ParLoadout Par { get; } = par;

    /// <summary>Real damage a second, from the life the rival lost over the fight.</summary>
    public float RealPerSecond => Real.Where(r => r.Won != null && r.Seconds > 0).Select(r => (1 - r.EnemyHpShare) * rivalLife / r.Seconds).DefaultIfEmpty(0).Average();

    public float Ratio => modelPerSecond > 0 ? RealPerSecond / modelPerSecond : 0;

    public override string ToString() =>
        $"gate {gate,3} weapon {Weapon} at W{Par.WeaponLevel}: model {modelPerSecond,6:0.0}/s, real {RealPerSecond,6:0.0}/s, real/model {Ratio:0.00}";

    /// <summary>Each weapon a player can hold that harms the rival, alone on the par car, at a few reward-car gates.</summary>
    public static List<WeaponProbe> Plan(GameTables t, IEnumerable<int> gates)
    {
        var list = new List<WeaponProbe>();
        var weapons = t.Weapon.buyWeapon.Select(b => b._id).Where(id => t.WeaponShow(id) != null && WeaponProfiles.For(id).Harms).ToList();
        foreach (int gate in gates)
        {
            var row = t.Gate(gate) ?? throw new InvalidOperationException($"no gate {gate}");
            var full = ParPlayer.AtGate(t, gate);
            foreach (int id in weapons)
            {
                var w = (Mount: t.WeaponShow(id)!.weaponType, Id: id);
                var alone = full with { Cars = [full.Car with { Weapons = [w] }] };
                var r = GateFight.Predict(t, ParPlayer.Fighter(t, alone), row);
                float dealt = (row.life - r.EnemyHpLeft) / Math.Max(r.Seconds, 1e-3f);
                list.Add(new(gate, alone, w.Id, dealt, row.life));
            }
        }
        return list;
    }
}
