using static MotorBrawl.ContentGen.Balance.WeaponProfile;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>The balance model's reading of every weapon's timing (seconds are the weapons' own timers).</summary>
public static class WeaponProfiles
{
    /// <summary>Drills and blades strike every 0.2 s of contact.</summary>
    const float ContactStrikes = 5f;

    /// <summary>Saws strike once per touch, and their shove throws the rival off: a touch comes about every 2 s while the cars meet.</summary>
    const float SawTouches = 0.5f;

    /// <summary>In the arena the saw's rival drives itself and is thrown clear as the light reward cars are: a touch about every 7 s.</summary>
    const float ArenaSawTouches = 0.15f;

    /// <summary>A ram charges for 1.175 s and recharges for 1.5 s, and needs a touch to start: the cars are close enough that it always finds one.</summary>
    const float RamCycle = 2.675f;
    const float RamReadyShare = 1f;

    /// <summary>In the arena both cars drive themselves into each other, and a ram lands about 1.2 times as often as on the road.</summary>
    const float ArenaRamShare = 1.2f;

    /// <summary>The lightning weapons strike 3 or 4 times every 2 to 3 s.</summary>
    const float LightningStrikes = 3.5f / 2.5f;

    /// <summary>The drill arm strikes every 0.4 s of its 1.3 s attack phases, which come every 2.3 s; its long arm always has the rival in reach.</summary>
    const float DrillArmStrikes = 2.5f * 1.3f / 2.3f;

    /// <summary>The flamethrower's flame reaches the rival most of the fight.</summary>
    const float FlameShare = 0.87f;

    /// <summary>The shock ray's slow bolt reaches the rival four times in five.</summary>
    const float RayShare = 0.8f;

    /// <summary>The poison mortar's fixed muzzle brings its shell down on a rival nose to nose: nearly every shell lands.</summary>
    const float MortarShare = 1f;

    /// <summary>Boss 30001's sting checks its reach 7 times in each 7.5 s attack cycle.</summary>
    public const float StingStrikes = 7f / 7.5f;

    static readonly Dictionary<int, WeaponProfile> Profiles = new()
    {
        [10004] = new(HitForm.True, Injury.Contact, ContactStrikes * ContactShare),
        [30004] = new(HitForm.True, Injury.Contact, ContactStrikes * ContactShare),
        [50001] = new(HitForm.Ordinary, Injury.Contact, ContactStrikes * ContactShare),
        [50002] = new(HitForm.Ordinary, Injury.Contact, ContactStrikes * ContactShare),
        [50005] = new(HitForm.Piercing, Injury.Contact, ContactStrikes * ContactShare),
        [50006] = new(HitForm.Piercing, Injury.Contact, ContactStrikes * ContactShare),
        [50004] = new(HitForm.Ordinary, Injury.Contact, SawTouches * ContactShare) { ArenaRate = ArenaSawTouches * ContactShare, ThrowsClear = true },
        [50007] = new(HitForm.Ordinary, Injury.Contact, SawTouches * ContactShare) { ArenaRate = ArenaSawTouches * ContactShare, ThrowsClear = true },
        [50010] = new(HitForm.Ordinary, Injury.Contact, SawTouches * ContactShare) { ArenaRate = ArenaSawTouches * ContactShare, ThrowsClear = true },
        [30002] = new(HitForm.Ordinary, Injury.Contact, SawTouches * ContactShare),
        [30005] = new(HitForm.Ordinary, Injury.Contact, SawTouches * ContactShare),
        [50003] = new(HitForm.Ordinary, Injury.Contact, RamReadyShare / RamCycle) { ArenaRate = ArenaRamShare / RamCycle },
        [50008] = new(HitForm.LifeSteal, Injury.Contact, RamReadyShare / RamCycle) { ArenaRate = ArenaRamShare / RamCycle },
        [50009] = new(HitForm.Ordinary, Injury.Contact, RamReadyShare / RamCycle) { ArenaRate = ArenaRamShare / RamCycle },
        [10009] = new(HitForm.Ordinary, Injury.Ranged, AimedShare / 0.83f),
        [60001] = new(HitForm.Ordinary, Injury.Ranged, AimedShare / 0.575f),
        [60002] = new(HitForm.Ordinary, Injury.Ranged, 10f * SpreadShare),
        [60006] = new(HitForm.Boost, Injury.Ranged, 10f * SpreadShare),
        [60003] = new(HitForm.Ordinary, Injury.Ranged, AimedShare / 3f),
        [60005] = new(HitForm.Ordinary, Injury.Ranged, AimedShare / 1.325f),
        [60004] = new(HitForm.Ordinary, Injury.Ranged, 5f * FlameShare),
        [11001] = new(HitForm.Ordinary, Injury.Ranged, DrillArmStrikes),
        [60007] = new(HitForm.Ordinary, Injury.Ranged, LightningStrikes),
        [30006] = new(HitForm.Ordinary, Injury.Ranged, LightningStrikes),
        [60008] = new(HitForm.LifeSteal, Injury.Ranged, 1f / 0.3f),
        [10008] = new(HitForm.RandomBuff, Injury.Ranged, 1f),
        [70001] = new(HitForm.Heal, Injury.Ranged, 1f),
        [70002] = new(HitForm.AttackUp, Injury.Ranged, 1f),
        [70003] = new(HitForm.DefenseUp, Injury.Ranged, 1f),
        [70004] = new(HitForm.Poison, Injury.Ranged, MortarShare) { RearDamage = true },
        [70005] = new(HitForm.True, Injury.Ranged, RayShare) { RearDamage = true },
        [70006] = new(HitForm.Ordinary, Injury.None, 8.5f * SalvoShare) { RearDamage = true, StrikesBoth = true },
    };

    public static WeaponProfile For(int weaponId) =>
        Profiles.TryGetValue(weaponId, out var p) ? p : throw new ArgumentException($"no balance profile for weapon {weaponId}");
}
