using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>One weapon's strengthening step: its attack now, the next level's gain, and how the next level is paid.</summary>
public readonly record struct GarageStep(string Current, bool HasNext, string Gain, int NextType, int Price)
{
    /// <summary>The step from <paramref name="level"/> to the next, from the front/roof or the rear level rows.</summary>
    public static GarageStep Of(int weaponId, int level, bool isBuff, bool isSpecial)
    {
        var items = ItemManager.Initial();
        if (isBuff)
        {
            var cur = items.GetBuffWeaponUpgrade(weaponId, level);
            var next = items.GetBuffWeaponUpgrade(weaponId, level + 1);
            float now = cur?.buffUpgradeAttack ?? 0f;
            string unit = isSpecial ? "" : "%";
            if (next == null) return new(Formats.Float(now) + unit, false, "", 0, 0);
            return new(Formats.Float(now) + unit, true, Formats.Float(Difference(next.buffUpgradeAttack, now)) + unit, next.buffUpgradeType, next.buffExpenditure);
        }
        var row = items.GetWeaponUpgrade(weaponId, level);
        var up = items.GetWeaponUpgrade(weaponId, level + 1);
        int attack = row?.upgradeAttack ?? 0;
        if (up == null) return new(Formats.Int(attack), false, "", 0, 0);
        return new(Formats.Int(attack), true, Formats.Int(up.upgradeAttack - attack), up.upgradeType, up.expenditure);
    }

    /// <summary>A gain as the table's figures read (6.3 − 6 is 0.3, not 0.3000002).</summary>
    static float Difference(float next, float now) => (float)((decimal)next - (decimal)now);
}
