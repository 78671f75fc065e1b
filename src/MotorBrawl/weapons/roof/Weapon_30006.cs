using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The boss's lightning rod: bolts from the rod itself, the impact left where the rival stood.</summary>
public sealed class Weapon_30006 : LightningWeapon
{
    protected override WeaponMount SoundPanel => WeaponMount.BossWeapon;

    protected override void Strike(Transform rival)
    {
        var bolt = StrikeEffect(Bolt, Transform);
        if (bolt != null) Reach(bolt, rival);
        var impact = StrikeEffect(Impact, null);
        if (impact != null) impact.Transform.Position = rival.Position;
    }
}
