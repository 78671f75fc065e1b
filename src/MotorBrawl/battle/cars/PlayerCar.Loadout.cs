using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Battle;

public abstract partial class PlayerCar
{
    public const string WeaponFolder = WeaponKit.TemplateFolder;

    /// <summary>The equipped weapons go to their mounts: the held car's outside the arena, the slot's in it.</summary>
    void MountWeapons()
    {
        if (!CombatHub.IsArena)
        {
            int car = PlayerDataManager.Initial().GetSelectCar();
            var held = PlayerDataManager.Initial().GetCarAll(car);
            if (held == null)
            {
                Log.Error($"the player holds no car {car}; it drives unarmed");
                return;
            }
            foreach (var w in held.weapons)
                if (w.weaponType is MountType.Front or MountType.Roof or MountType.Rear) Mount(w.weaponType, w.weaponId);
            return;
        }
        var slot = ArenaSlot.PlayerCar;
        ArenaBuiltIn(slot);
        foreach (var w in ArenaDate.Initial().Mounted(slot))
            if (ArenaMounts(w.weaponType)) Mount(w.weaponType, w.weaponId);
    }

    /// <summary>The arena's first build of a slot in a match adds the car's built-in weapon to it.</summary>
    protected virtual void ArenaBuiltIn(ArenaCar slot)
    {
        int first = ArenaSlot.PlayerFirstBuild;
        if (first != 0) ArenaDate.Initial().SetWeapon(slot.carID, first);
    }

    /// <summary>Which weapon types of an arena slot are mounted.</summary>
    protected virtual bool ArenaMounts(int weaponType) => weaponType is MountType.Front or MountType.Roof or MountType.Rear or MountType.RearSpecial;

    /// <summary>Copies the weapon under its mount and makes it; front and roof take a whole attack, the rear a fractional one.</summary>
    protected void Mount(int weaponType, int weaponId)
    {
        var mount = weaponType switch { MountType.Front => one, MountType.Roof => two, _ => three };
        int level = PlayerDataManager.Initial().GetWeaponReinforce(weaponId);
        var items = ItemManager.Initial();
        if (weaponType is MountType.Front or MountType.Roof)
        {
            var row = items.GetWeaponUpgrade(weaponId, level);
            if (row == null) { Log.Error($"no upgrade row for weapon {weaponId} at level {level}; not mounted"); return; }
            WeaponOn(mount, weaponId)?.Init(true, weaponId, row.upgradeAttack);
        }
        else
        {
            var row = items.GetBuffWeaponUpgrade(weaponId, level);
            if (row == null) { Log.Error($"no upgrade row for rear weapon {weaponId} at level {level}; not mounted"); return; }
            WeaponOn(mount, weaponId)?.Init(true, weaponId, row.buffUpgradeAttack);
        }
    }

    /// <summary>The weapon's template copied under the mount, or the mount's own child of that id (a built-in weapon).</summary>
    WeaponManager? WeaponOn(Transform? mount, int weaponId)
    {
        if (mount == null)
        {
            Log.Error($"{SceneObject.Path}: no mount for weapon {weaponId}");
            return null;
        }
        var weapon = WeaponPlacing.Place(mount, weaponId, false, out _);
        if (weapon == null)
        {
            Log.Error($"no weapon template {WeaponFolder}/{weaponId} and no mount child of that name; not mounted");
            return null;
        }
        return weapon.AddComponent<WeaponManager>();
    }
}
