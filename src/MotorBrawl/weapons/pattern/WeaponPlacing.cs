using System.Globalization;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>Where a mounted weapon's object comes from, for the player's car and the opponents alike.</summary>
public static class WeaponPlacing
{
    /// <summary>
    /// The weapon's template copied under the mount (<paramref name="copied"/> true), or else the
    /// mount's own child of that id (a built-in weapon); <paramref name="childOnly"/> looks for the child
    /// alone. Null when neither is there.
    /// </summary>
    public static SceneObject? Place(Transform mount, int weaponId, bool childOnly, out bool copied)
    {
        var name = weaponId.ToString(CultureInfo.InvariantCulture);
        copied = false;
        if (!childOnly && ResourcesManager.Initial().LoadRes<SceneObject>(WeaponKit.TemplateFolder, name) is { } template)
        {
            copied = true;
            return Objects.Instantiate(template, mount);
        }
        return mount.Find(name)?.SceneObject;
    }
}
