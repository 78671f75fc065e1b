using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The lucky box: every cooldown it bursts open over its car and gives it a heal, an attack rise or a
/// defence rise at random. The very first one is never the heal.
/// </summary>
public sealed class Weapon_10008 : RearWeapon
{
    public const string Burst = "Explosion_10008_ATK";
    /// <summary>Levels from the weapon up to where the burst is shown, so it stays over the car.</summary>
    public const int BurstLevels = 2;
    public const float Volume = 0.2f;
    const int Heal = 0, Attack = 1, Defence = 2, Kinds = 3;

    public float time;
    public List<BuffAttributes> attributes = new();
    public bool isFirst;

    protected override int Id => 10008;

    protected override bool Configure(BuffWeapon row)
    {
        time = cd;
        isFirst = true;
        attributes = row.buffAttributes;
        if (attributes.Count < Kinds) WeaponKit.Once($"rear weapon {Id}: {attributes.Count} buffs in its row, the missing kinds give nothing");
        return true;
    }

    protected override void Sounds() => source = WeaponKit.Sound(WeaponMount.Rear, isPlayer, AudioPanel.buff_Atk, Volume);

    protected override void Tick()
    {
        if (!CooledDown(ref time)) return;
        WeaponKit.Effect(Burst, WeaponKit.Above(Transform, BurstLevels));
        int k = Rand.Range(isFirst ? Attack : Heal, Kinds);
        if (k < attributes.Count)
        {
            var hub = WeaponKit.Hub;
            var buff = attributes[k];
            if (k == Heal) hub.AddHP(isPlayer, value, buff);
            else if (k == Attack) hub.AttackUp(isPlayer, value, buff);
            else hub.DefenseUp(isPlayer, value, buff);
        }
        WeaponStrike.Play(source);
        isFirst = false;
    }
}
