namespace MotorBrawl.Weapons;

/// <summary>A drill whose strike may break through armour: a draw from 0 to 99 at or below its chance.</summary>
public abstract class PiercingDrill : DrillWeapon
{
    public int probability;
    public int value;
    bool hasSpecial;

    protected abstract int Id { get; }

    public override void ChangeGame()
    {
        base.ChangeGame();
        var special = WeaponKit.Special(Id);
        hasSpecial = special != null;
        if (special == null) return;
        probability = special.probability;
        value = special.value;
    }

    protected override void Strike()
    {
        // Without its attribute the drill strikes plainly.
        if (hasSpecial && WeaponKit.Roll(probability, 0, 99)) WeaponStrike.BreakDef(isPlayer, attack, value, MotorBrawl.Battle.TheInjuryType.Infighting);
        else base.Strike();
    }
}
