using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>Builds the model's fighters from the tables the way the cars, bosses and battle screen set themselves up.</summary>
public static class Fighters
{
    /// <summary>Boss 30005's saw lowers defence by 30 % for 2 s on draws 0 to 35 of 100.</summary>
    static readonly SpecialAttributes Saw30005Special = new() { id = Design.Ids.BuffDefenseDown, value = 30, duration = 2f, probability = 36 };

    /// <summary>The player's car with its life and defence levels and its weapons at their levels (mount type, id, level).</summary>
    public static Fighter Player(GameTables t, int carId, int lifeLevel, int defendLevel, IEnumerable<(int Mount, int Id, int Level)> weapons)
    {
        var car = t.CarAll(carId) ?? throw new ArgumentException($"no car row {carId}");
        var f = new Fighter
        {
            MaxHp = car.life * t.PropertyPercent(Design.Ids.PropertyLife, lifeLevel) / 100,
            Defense = car.defense * t.PropertyPercent(Design.Ids.PropertyDefend, defendLevel) / 100,
        };
        ApplyBonuses(f, car);
        foreach (var (mount, id, level) in weapons)
            Mount(t, f, mount, id, level);
        return f;
    }

    /// <summary>The opponent of a stage gate.</summary>
    public static Fighter Gate(GameTables t, CheckPoin gate)
    {
        var f = new Fighter { MaxHp = gate.life, Defense = gate.defense };
        switch (gate.pointType)
        {
            case 0:
                var car = t.CarAll(gate.carID);
                if (car != null) ApplyBonuses(f, car);
                MountAll(t, f, gate.ew);
                break;
            case 1:
                Boss(t, f, gate.carID, gate.ew, gate.attack);
                break;
        }
        return f;
    }

    /// <summary>The world boss: boss 30006 with its fourth mount.</summary>
    public static Fighter WorldBoss(GameTables t, WorldBoss boss)
    {
        var f = new Fighter { MaxHp = boss.life, Defense = boss.defense };
        Boss(t, f, boss.bossId, boss.ew, 0);
        return f;
    }

    static void ApplyBonuses(Fighter f, CarAll car)
    {
        if (car.specialAttributes == 0) return;
        foreach (var b in car.bonusValue) f.ApplyBonus(b.id, b.value);
    }

    static void Boss(GameTables t, Fighter f, int bossId, List<EW> ew, int sawAttack)
    {
        switch (bossId)
        {
            case 30001:
                // The drill-arm entry is not mounted: its level gives the sting's attack.
                foreach (var w in ew.Where(w => w.weaponID == Design.Ids.DrillArm))
                    f.Weapons.Add(ArmedWeapon.FrontOrRoof(Sting, t.WeaponUpgrade(w.weaponID, w.attack)?.upgradeAttack ?? 0, null));
                MountAll(t, f, ew.Where(w => w.weaponID != Design.Ids.DrillArm));
                return;
            case 30002:
            case 30005:
                f.Weapons.Add(ArmedWeapon.FrontOrRoof(WeaponProfiles.For(bossId), sawAttack, bossId == 30005 ? Saw30005Special : null));
                break;
            case 30004:
                // Its front weapon takes the chainsaw's attack, whatever weapon is mounted there.
                foreach (var w in ew.Where(w => w.weaponPoint == Design.Ids.Front))
                    f.Weapons.Add(ArmedWeapon.FrontOrRoof(WeaponProfiles.For(w.weaponID), t.WeaponUpgrade(Design.Ids.Chainsaw, w.attack)?.upgradeAttack ?? 0, null));
                MountAll(t, f, ew.Where(w => w.weaponPoint != Design.Ids.Front));
                return;
        }
        MountAll(t, f, ew);
    }

    static readonly WeaponProfile Sting = new(HitForm.Ordinary, Injury.Ranged, WeaponProfiles.StingStrikes * WeaponProfile.ReachShare);

    static void MountAll(GameTables t, Fighter f, IEnumerable<EW> ew)
    {
        foreach (var w in ew)
        {
            switch (w.weaponPoint)
            {
                case Design.Ids.Front: Mount(t, f, Design.Ids.TypeFront, w.weaponID, w.attack); break;
                case Design.Ids.Roof: Mount(t, f, Design.Ids.TypeRoof, w.weaponID, w.attack); break;
                case Design.Ids.Rear: Mount(t, f, Design.Ids.TypeRear, w.weaponID, w.attack); break;
                case Design.Ids.Fourth:
                    // The fourth mount takes the entry's attack as it stands, not as a level.
                    f.Weapons.Add(ArmedWeapon.FrontOrRoof(WeaponProfiles.For(w.weaponID), w.attack, t.WeaponRow(w.weaponID)?.specialAttributes.FirstOrDefault()));
                    break;
            }
        }
    }

    /// <summary>Mounts one weapon at its level: front and roof take the level's attack, the rear its value and cooldown.</summary>
    public static void Mount(GameTables t, Fighter f, int mountType, int weaponId, int level)
    {
        var profile = WeaponProfiles.For(weaponId);
        if (mountType >= Design.Ids.TypeRear)
        {
            var row = t.BuffWeapon(weaponId) ?? throw new ArgumentException($"no rear weapon row {weaponId}");
            var up = t.BuffWeaponUpgrade(weaponId, level) ?? throw new ArgumentException($"no level {level} of rear weapon {weaponId}");
            f.Weapons.Add(ArmedWeapon.RearWeapon(profile, up.buffUpgradeAttack, row.cd, row.buffAttributes));
            return;
        }
        var upgrade = t.WeaponUpgrade(weaponId, level) ?? throw new ArgumentException($"no level {level} of weapon {weaponId}");
        f.Weapons.Add(ArmedWeapon.FrontOrRoof(profile, upgrade.upgradeAttack, t.WeaponRow(weaponId)?.specialAttributes.FirstOrDefault()));
    }
}
