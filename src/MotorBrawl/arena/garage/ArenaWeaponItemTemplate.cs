using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The arena garage's weapon row: the garage's row, where an equipped weapon shows an unequip button instead of the mark.</summary>
public static class ArenaWeaponItemTemplate
{
    public const string Name = "ArenaWeaponItem";
    public const string DisboardText = "卸下";

    [ObjectTemplate(UIManager.PrefabFolder, Name)]
    public static SceneObject Build()
    {
        var root = WeaponItemTemplate.Make<ArenaWeaponItem>(Name);
        var btn = root.Transform.Find("WeaponBtn")!.SceneObject;
        btn.Transform.Find("Select")!.SceneObject.SetActive(false);
        Button(btn, ArenaWeaponItem.BtnDisboardName, DisboardText, V(240, 104), V(0, 0), "btn_red").SceneObject.SetActive(false);
        return root;
    }
}
