namespace MotorBrawl.ContentGen.Balance;

/// <summary>
/// A side's percentage modifiers averaged over a fight: its own rear buffs (which stack, one raise per
/// trigger for the buff's duration) less the debuffs the rival's specials keep on it (one per weapon,
/// refreshed while it lasts), and its healing as a share of its maximum per second.
/// </summary>
public readonly record struct Modifiers(float AttackUp, float DefenseUp, float SevereWound, float HealPerSecond)
{
    public static Modifiers Of(Fighter self, Fighter rival, bool arena = false)
    {
        float attackUp = 0, defenseUp = 0, severeWound = 0, heal = 0;
        foreach (var w in rival.Weapons)
        {
            var s = w.Special;
            if (s == null || w.Profile.Rear) continue;
            float uptime = Math.Min(1f, w.Profile.RateIn(arena) * CombatModel.Chance(s) * s.duration);
            switch (s.id)
            {
                case Design.Ids.BuffAttackDown: attackUp -= s.value * uptime; break;
                case Design.Ids.BuffDefenseDown: defenseUp -= s.value * uptime; break;
                case Design.Ids.BuffSevereWound: severeWound += s.value * uptime; break;
            }
        }
        foreach (var w in self.Weapons)
        {
            if (!w.Profile.Rear || w.Cooldown <= 0) continue;
            switch (w.Profile.Form)
            {
                case HitForm.Heal:
                    heal += w.Value / 100f / w.Cooldown;
                    break;
                case HitForm.AttackUp:
                    attackUp += w.Value * Duration(w, 0) / w.Cooldown;
                    break;
                case HitForm.DefenseUp:
                    defenseUp += w.Value * Duration(w, 0) / w.Cooldown;
                    break;
                case HitForm.RandomBuff:
                    heal += w.Value / 100f / w.Cooldown / 3f;
                    attackUp += w.Value * Duration(w, 1) / w.Cooldown / 3f;
                    defenseUp += w.Value * Duration(w, 2) / w.Cooldown / 3f;
                    break;
            }
        }
        heal *= 1 - Math.Clamp(severeWound, 0, 100) / 100f;
        return new(attackUp, defenseUp, severeWound, heal);
    }

    static float Duration(ArmedWeapon w, int index) => index < w.Buffs.Count ? w.Buffs[index].duration : 0;
}
