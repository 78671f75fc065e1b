using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>
/// One weapon of the par player alone against a coin or material car, which carries none: the real
/// damage a second beside the model's, so each of the model's hit-rate assumptions is checked on its own.
/// </summary>
public sealed class WeaponProbe(int gate, ParLoadout par, int weapon, float modelPerSecond, int rivalLife, (int Mount, int Id, int Level)? rivalAlone = null)
{
    /// <summary>Set when the rival carries the probed weapon and the player none.</summary>
    public (int Mount, int Id, int Level)? RivalAlone { get; } = rivalAlone;

    public readonly List<RealOutcome> Real = new();
    public int Weapon { get; } = weapon;
    public ParLoadout Par { get; } = par;

    /// <summary>Real damage a second, from the life the struck side lost over the fight.</summary>
    public float RealPerSecond => Real.Where(r => r.Won != null && r.Seconds > 0)
        .Select(r => (1 - (RivalAlone == null ? r.EnemyHpShare : r.PlayerHpShare)) * rivalLife / r.Seconds).DefaultIfEmpty(0).Average();

    public float Ratio => modelPerSecond > 0 ? RealPerSecond / modelPerSecond : 0;

    public override string ToString() =>
        $"gate {gate,3} {(RivalAlone == null ? "weapon" : "rival's")} {Weapon} at W{Par.WeaponLevel}: model {modelPerSecond,6:0.0}/s, real {RealPerSecond,6:0.0}/s, real/model {Ratio:0.00}";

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

    /// <summary>Each weapon the road's and the arena's opponents carry, alone on an enemy car, against the par car without weapons.</summary>
    public static List<WeaponProbe> RivalPlan(GameTables t, IEnumerable<int> gates)
    {
        var list = new List<WeaponProbe>();
        var weapons = t.Weapon.buyWeapon.Select(b => b._id).Where(id => t.WeaponShow(id) != null && WeaponProfiles.For(id).Harms).ToList();
        foreach (int gate in gates)
        {
            var row = t.Gate(gate) ?? throw new InvalidOperationException($"no gate {gate}");
            var full = ParPlayer.AtGate(t, gate);
            var bare = full with { Cars = [full.Car with { Weapons = [] }] };
            var me = ParPlayer.Fighter(t, bare);
            foreach (int id in weapons)
            {
                int mount = t.WeaponShow(id)!.weaponType;
                var rival = Fighters.Player(t, row.carID, 0, 0, [(mount, id, full.WeaponLevel)]);
                rival.MaxHp = row.life;
                rival.Defense = row.defense;
                var r = CombatModel.Fight(me, rival, row.time, GateFight.HazardOf(t, row));
                float dealt = (me.MaxHp - r.PlayerHpLeft) / Math.Max(r.Seconds, 1e-3f);
                list.Add(new(gate, bare, id, dealt, (int)me.MaxHp, (mount, id, full.WeaponLevel)));
            }
        }
        return list;
    }
}
