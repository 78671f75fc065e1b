using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>
/// Whether the upgrades show in a boss fight the scripted player lost: the same fight again, as it stood,
/// with one more Life level, and with one more level of each weapon that harms. One more Life level must
/// outlast at least one more of the boss's hits: a level's life is at least the boss's hardest hit, and
/// the lost fight lasts at least as much longer as the boss takes to deal that hit at its real rate (a
/// fight lost at the clock keeps at least that hit's life more). A
/// weapon level must raise the damage a second by at least <see cref="WeaponShare"/> of what the model
/// prices it at. Either shows as well when the fight is won instead. A loss that fewer than half of its
/// refights repeat is not weighed.
/// </summary>
public sealed class UpgradeCheck(GameTables t, LostBoss lost)
{
    public const float WeaponShare = 0.5f;
    const float ClockMargin = 0.5f;

    readonly List<string> lines = new();
    public bool Met { get; private set; } = true;

    public void Run(HeadlessRoad road, int fights)
    {
        var h = lost.Holding;
        var row = lost.Row;
        var before = Fights(road, h, fights);
        var me = Fighter(h);
        lines.Add($"gate {row.id} boss {row.carID}: car {h.CarId} life {me.MaxHp:0} levels {h.LifeLevel}/{h.DefendLevel} weapons {string.Join(" ", h.Weapons.Select(w => $"{w.Id}@{w.Level}"))}; " +
            $"lost at {lost.Seconds:0.0} s with the boss at {lost.BossHpShare * 100:0} %; again: won {before.Count(r => r.Won == true)}/{before.Count}, {Seconds(before):0.0} s, dealt {Dealt(before):0.0}/s");

        // A loss that most of its refights win was the fight's luck, not the player's levels.
        if (Lost(before).Count * 2 < before.Count)
        {
            lines.Add("    the loss does not come again in most fights: nothing to weigh the upgrades against");
            return;
        }

        var life = h with { LifeLevel = h.LifeLevel + 1 };
        if (t.Property(ContentGen.Design.Ids.PropertyLife, life.LifeLevel) != null)
        {
            var after = Fights(road, life, fights);
            float gained = Fighter(life).MaxHp - me.MaxHp;
            float hardest = HardestHit(me, row);
            float taken = Taken(before, me.MaxHp);
            float price = taken > 0 ? gained / taken : 0;
            // One more of the boss's hits: the time it takes to deal its hardest at the rate it really deals.
            float oneHit = taken > 0 ? hardest / taken : 0;
            float bought = Seconds(Lost(after)) - Seconds(Lost(before));
            // A fight lost at the clock shows the level in the life left, not in the time.
            bool clock = Lost(before).All(r => r.Seconds >= row.time - ClockMargin);
            float kept = (Left(Lost(after)) - Left(Lost(before))) * me.MaxHp;
            bool ok = hardest <= gained && (WonMore(after, before) || (clock ? kept >= hardest : bought >= oneHit));
            Met &= ok;
            string shown = Lost(after).Count == 0 ? "every fight won instead" : clock ? $"lost at the clock with {Left(Lost(before)) * me.MaxHp:0} -> {Left(Lost(after)) * me.MaxHp:0} hp left (+{kept:0})"
                : $"lost fights lasted {Seconds(Lost(before)):0.0} -> {Seconds(Lost(after)):0.0} s (+{bought:0.00}, one hit {oneHit:0.00} s, the level worth {price:0.00} s at {taken:0}/s taken)";
            lines.Add($"    life +1: +{gained:0} hp against a hardest hit of {hardest:0}; {shown}, won {after.Count(r => r.Won == true)}/{after.Count}{(ok ? "" : "  <- does not show")}");
        }
        foreach (var w in h.Weapons.Where(w => WeaponProfiles.For(w.Id).Harms))
        {
            var up = h with { Weapons = h.Weapons.Select(o => o.Id == w.Id ? (o.Mount, o.Id, o.Level + 1) : o).ToList() };
            bool exists = w.Mount >= ContentGen.Design.Ids.TypeRear ? t.BuffWeaponUpgrade(w.Id, w.Level + 1) != null : t.WeaponUpgrade(w.Id, w.Level + 1) != null;
            if (!exists) continue;
            var after = Fights(road, up, fights);
            float model = ModelDealt(up, row) - ModelDealt(h, row);
            // Fights lost on both sides end alike, at the player's fall; a fight won instead shows the level anyway.
            float real = Dealt(Lost(after)) - Dealt(Lost(before));
            bool ok = model <= 0 || WonMore(after, before) || real >= WeaponShare * model;
            Met &= ok;
            string shown = Lost(after).Count == 0 ? "every fight won instead"
                : $"lost fights dealt {Dealt(Lost(before)):0.0} -> {Dealt(Lost(after)):0.0}/s (+{real:0.0}, model +{model:0.0})";
            lines.Add($"    weapon {w.Id} +1: {shown}, won {after.Count(r => r.Won == true)}/{after.Count}{(ok ? "" : "  <- does not show")}");
        }
    }

    public override string ToString() => string.Join("\n", lines);

    List<RealOutcome> Fights(HeadlessRoad road, StageHolding h, int n) =>
        Enumerable.Range(0, n).Select(_ => road.Stage(h, Driver.Charge)).Where(r => r.Won != null && r.Seconds > 0).ToList();

    Fighter Fighter(StageHolding h) => Fighters.Player(t, h.CarId, h.LifeLevel, h.DefendLevel, h.Weapons);

    float ModelDealt(StageHolding h, CheckPoin row)
    {
        var r = GateFight.Predict(t, Fighter(h), row);
        return (row.life - r.EnemyHpLeft) / Math.Max(r.Seconds, 1e-3f);
    }

    static List<RealOutcome> Lost(List<RealOutcome> rs) => rs.Where(r => r.Won == false).ToList();

    static bool WonMore(List<RealOutcome> after, List<RealOutcome> before) => after.Count(r => r.Won == true) > before.Count(r => r.Won == true);

    static float Left(List<RealOutcome> rs) => rs.Count == 0 ? 0 : rs.Average(r => r.PlayerHpShare);

    static float Seconds(List<RealOutcome> rs) => rs.Count == 0 ? 0 : rs.Average(r => r.Seconds);

    float Dealt(List<RealOutcome> rs) => rs.Count == 0 ? 0 : rs.Average(r => (1 - r.EnemyHpShare) * lost.Row.life / r.Seconds);

    static float Taken(List<RealOutcome> rs, float life) => rs.Count == 0 ? 0 : rs.Average(r => (1 - r.PlayerHpShare) * life / r.Seconds);

    /// <summary>The boss's hardest single hit on the player, priced as the battle does.</summary>
    float HardestHit(Fighter me, CheckPoin row) =>
        Fighters.Gate(t, row).Weapons.Where(w => w.Profile.Harms)
            .Select(w => w.Profile.Form == HitForm.True ? HitMath.True(w.Attack, 0, me.DamageReduction)
                : HitMath.Ordinary(w.Attack, 0, me.Defense, 0, me.DamageReduction))
            .DefaultIfEmpty(0).Max();
}
