using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>
/// Mounts an opponent's weapons: the weapon template copied onto the mount (or the mount's built-in
/// child of that id), a weapon factory on it, the attack of the weapon's upgrade level. A weapon
/// whose row, template or child is missing is named in the log and left off; the opponent still fights.
/// </summary>
public static class EnemyWeapons
{
    public const string WeaponFolder = WeaponKit.TemplateFolder;
    public const string Front = "one";
    public const string Roof = "two";
    public const string Rear = "three";
    public const string Fourth = "four";

    /// <summary>A configured list: "one", "two" and "three" by upgrade level, "four" (when there is a fourth mount) by its attack itself.</summary>
    public static void MountList(IEnumerable<EW> ew, EnemyMounts mounts, MountRules rules, List<MountedWeapon> into)
    {
        foreach (var entry in ew)
        {
            switch (entry.weaponPoint)
            {
                case Front:
                    Whole(mounts.one, entry.weaponID, UpgradeAttack(rules.FrontAttackRow ?? entry.weaponID, entry.attack), rules.FrontTurn, rules.FrontBuiltIn, into);
                    break;
                case Roof:
                    Whole(mounts.two, entry.weaponID, UpgradeAttack(entry.weaponID, entry.attack), rules.Turn, false, into);
                    break;
                case Rear:
                    Fractional(mounts.three, entry.weaponID, BuffUpgradeAttack(entry.weaponID, entry.attack), rules.Turn, into);
                    break;
                case Fourth when mounts.four != null:
                    Whole(mounts.four, entry.weaponID, entry.attack, WeaponTurn.None, true, into);
                    break;
            }
        }
    }

    /// <summary>An arena car's record: each weapon that is not 0, at the level the record gives it.</summary>
    public static void MountArena(EnemyArena car, EnemyMounts mounts, List<MountedWeapon> into)
    {
        if (car.front != 0) Whole(mounts.one, car.front, UpgradeAttack(car.front, car.frontLevel), WeaponTurn.None, false, into);
        if (car.roof != 0) Whole(mounts.two, car.roof, UpgradeAttack(car.roof, car.roofLevel), WeaponTurn.None, false, into);
        if (car.rear != 0) Fractional(mounts.three, car.rear, BuffUpgradeAttack(car.rear, car.rearLevel), WeaponTurn.None, into);
    }

    /// <summary>The whole attack of a front or roof weapon at a level, or null (logged) without a row.</summary>
    public static int? UpgradeAttack(int weaponId, int level)
    {
        var row = ItemManager.Initial().GetWeaponUpgrade(weaponId, level);
        if (row == null) Log.Warning($"no upgrade row for weapon {weaponId} at level {level}; the weapon is left off");
        return row?.upgradeAttack;
    }

    /// <summary>The fractional attack of a rear weapon at a level, or null (logged) without a row.</summary>
    public static float? BuffUpgradeAttack(int weaponId, int level)
    {
        var row = ItemManager.Initial().GetBuffWeaponUpgrade(weaponId, level);
        if (row == null) Log.Warning($"no rear-weapon upgrade row for weapon {weaponId} at level {level}; the weapon is left off");
        return row?.buffUpgradeAttack;
    }

    static void Whole(Transform? mount, int weaponId, int? attack, WeaponTurn turn, bool childOnly, List<MountedWeapon> into)
    {
        if (attack is not { } value) return;
        Mount(mount, weaponId, turn, childOnly, into, (factory, weapon) => factory.Init(false, weapon, value), value, false);
    }

    static void Fractional(Transform? mount, int weaponId, float? attack, WeaponTurn turn, List<MountedWeapon> into)
    {
        if (attack is not { } value) return;
        Mount(mount, weaponId, turn, false, into, (factory, weapon) => factory.Init(false, weapon, value), value, true);
    }

    static void Mount(Transform? mount, int weaponId, WeaponTurn turn, bool childOnly, List<MountedWeapon> into,
        Action<WeaponManager, int> init, float attack, bool fractional)
    {
        if (mount == null)
        {
            Log.Warning($"no mount for weapon {weaponId}; the weapon is left off");
            return;
        }
        var weapon = WeaponPlacing.Place(mount, weaponId, childOnly, out bool copied);
        if (weapon == null)
        {
            Log.Warning($"{mount.SceneObject.Path}: no template {WeaponFolder}/{weaponId} and no child \"{weaponId}\"; the weapon is left off");
            return;
        }
        if (turn == WeaponTurn.BeforeFactory) EnemyTurn.TurnRound(weapon.Transform);
        init(weapon.AddComponent<WeaponManager>(), weaponId);
        if (turn == WeaponTurn.AfterFactory || (turn == WeaponTurn.TemplateCopiesOnly && copied)) EnemyTurn.TurnRound(weapon.Transform);
        into.Add(new MountedWeapon(weaponId, weapon, attack, fractional));
    }
}
