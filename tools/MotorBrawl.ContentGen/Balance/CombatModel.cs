namespace MotorBrawl.ContentGen.Balance;

/// <summary>The map's hazards in a fight.</summary>
/// <param name="PoisonPerSecond">The poison map's tick on both sides, once a second.</param>
/// <param name="MonsterAttack">The background monster's shell, or 0 when the map has none.</param>
/// <param name="MonsterAtPlayerOnly">On a boss gate and against the world boss the monster aims at the player alone.</param>
public sealed record Hazard(float PoisonPerSecond, float MonsterAttack, bool MonsterAtPlayerOnly)
{
    public static readonly Hazard None = new(0, 0, false);

    /// <summary>The monster throws every 3 to 6 s; its slow shell reaches its target half the time.</summary>
    public const float MonsterShellsPerSecond = 0.5f / 4.5f;
}

/// <summary>How a fight ended in the model.</summary>
public sealed record FightResult(bool Won, float Seconds, float PlayerHpLeft, float EnemyHpLeft);

/// <summary>
/// The balance model of one fight: every weapon's hits priced with the battle arithmetic and spread
/// evenly over the fight, buffs and debuffs at their average strength, then the battle screen's decision
/// (the player's car first, a tie at the clock lost).
/// </summary>
public static class CombatModel
{
    /// <summary>A stage battle with a clock of <paramref name="clock"/> seconds (no clock: infinity).</summary>
    /// <param name="arena">An arena round, where both cars drive themselves: the weapons land at their arena rates.</param>
    public static FightResult Fight(Fighter player, Fighter enemy, float clock, Hazard hazard, bool arena = false)
    {
        var p = Modifiers.Of(player, enemy, arena);
        var e = Modifiers.Of(enemy, player, arena);
        var toEnemy = Exchange(player, p, enemy, e, arena);
        var toPlayer = Exchange(enemy, e, player, p, arena);

        float monsterOnPlayer = MonsterShells(hazard, hazard.MonsterAtPlayerOnly ? 1f : 0.5f, player, p);
        float monsterOnEnemy = MonsterShells(hazard, hazard.MonsterAtPlayerOnly ? 0f : 0.5f, enemy, e);

        float playerLoss = toPlayer.Damage + toEnemy.ThornsBack + HitMath.OverTime((int)hazard.PoisonPerSecond, player.DamageReduction)
            + monsterOnPlayer - toEnemy.Healed - p.HealPerSecond * player.MaxHp;
        float enemyLoss = toEnemy.Damage + toPlayer.ThornsBack + HitMath.OverTime((int)hazard.PoisonPerSecond, enemy.DamageReduction)
            + monsterOnEnemy - toPlayer.Healed - e.HealPerSecond * enemy.MaxHp;

        float tPlayer = TimeToFall(player.Hp, playerLoss);
        float tEnemy = TimeToFall(enemy.Hp, enemyLoss);
        if (tPlayer <= tEnemy && tPlayer <= clock) return new(false, tPlayer, 0, Left(enemy, enemyLoss, tPlayer));
        if (tEnemy <= clock) return new(true, tEnemy, Left(player, playerLoss, tEnemy), 0);
        float hpPlayer = Left(player, playerLoss, clock), hpEnemy = Left(enemy, enemyLoss, clock);
        return new(hpPlayer > hpEnemy, clock, hpPlayer, hpEnemy);
    }

    static float MonsterShells(Hazard hazard, float share, Fighter target, Modifiers m) =>
        hazard.MonsterAttack <= 0 || share <= 0 ? 0
            : Hazard.MonsterShellsPerSecond * share * HitMath.Ordinary((int)hazard.MonsterAttack, 0, target.Defense, m.DefenseUp, target.DamageReduction);

    static float TimeToFall(float hp, float lossPerSecond) => lossPerSecond > 0 ? hp / lossPerSecond : float.PositiveInfinity;

    // A car that heals more than it loses climbs back toward its maximum, never past it.
    static float Left(Fighter f, float lossPerSecond, float seconds) => Math.Clamp(f.Hp - lossPerSecond * seconds, 0, f.MaxHp);

    /// <summary>Per second: what the attacker's weapons take off the victim, what the victim's thorns return, what life steal heals.</summary>
    readonly record struct Flow(float Damage, float ThornsBack, float Healed);

    static Flow Exchange(Fighter attacker, Modifiers a, Fighter victim, Modifiers v, bool arena)
    {
        float damage = 0, thorns = 0, healed = 0;
        foreach (var w in attacker.Weapons)
        {
            var profile = w.Profile;
            float rate = profile.Rear ? profile.Rate / w.Cooldown : profile.RateIn(arena);
            float hit = HitOf(w, a, victim, v);
            switch (profile.Form)
            {
                case HitForm.Heal:
                case HitForm.AttackUp:
                case HitForm.DefenseUp:
                case HitForm.RandomBuff:
                    continue;
                case HitForm.LifeSteal when w.Special != null:
                    healed += rate * HitMath.Heal(hit * w.Special.value / 100f, a.SevereWound);
                    break;
                case HitForm.Poison:
                    damage += rate * HitMath.PoisonTicks(w.Attack, victim.DamageReduction);
                    break;
            }
            damage += rate * hit;
            float t = profile.Injury switch
            {
                Injury.Contact => victim.MeleeThorns,
                Injury.Ranged => victim.RemoteThorns,
                _ => 0,
            };
            thorns += rate * HitMath.Thorns(t, hit);
        }
        return new(damage, thorns, healed);
    }

    static float HitOf(ArmedWeapon w, Modifiers a, Fighter victim, Modifiers v)
    {
        var s = w.Special;
        float ordinary = HitMath.Ordinary(w.Attack, a.AttackUp, victim.Defense, v.DefenseUp, victim.DamageReduction);
        switch (w.Profile.Form)
        {
            case HitForm.True:
                return HitMath.True(w.Attack, a.AttackUp, victim.DamageReduction);
            case HitForm.Piercing when s != null:
                float pierced = HitMath.Piercing(w.Attack, a.AttackUp, victim.Defense, v.DefenseUp, s.value, victim.DamageReduction);
                return Chance(s) * pierced + (1 - Chance(s)) * ordinary;
            case HitForm.Boost when s != null:
                float boosted = HitMath.Ordinary(w.Attack * s.value / 100, a.AttackUp, victim.Defense, v.DefenseUp, victim.DamageReduction);
                return Chance(s) * boosted + (1 - Chance(s)) * ordinary;
            default:
                return ordinary;
        }
    }

    /// <summary>The weapons roll their specials with draws of about a hundred; the model takes the percent as the chance.</summary>
    public static float Chance(SpecialAttributes s) => Math.Clamp(s.probability / 100f, 0, 1);
}
