using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>What the three garage cards share: sprites by folder, effects, the info request, the short texts.</summary>
public static class GarageCards
{
    public const string WeaponIconFolder = "UI/icon/Weapon";
    public const string MountIconFolder = "UI/icon/MountWeapon";
    public const string AttackIconFolder = "UI/Balance";
    public const string AttackIcon = "icon_Attack_mini";
    public const string BuffIcon = "icon_buff_mini";
    public const string ShardsIcon = "icon_Shards";
    public const string MaterialIcon = "icon_Material";
    public const string EffectFolder = "Effect";
    public const string SelectText = "装备";
    public const string NoMountText = "没有接口装该武器";
    public const string NoCoinsText = "金钱不足";
    public const string StageText = "关卡";
    public const string NoIntroduce = "null";
    public const byte WeaponInfo = 1;
    public const byte CarInfo = 2;

    /// <summary>A sprite on an image; a missing sprite leaves the image as it was.</summary>
    public static void Paint(Image? image, string folder, string name)
    {
        if (image == null) return;
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(folder, name);
        if (sprite != null) image.Sprite = sprite;
    }

    public static void Say(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>A copy of an effect template under <paramref name="parent"/>, or null when there is no such template.</summary>
    public static SceneObject? Effect(string name, Transform? parent)
    {
        if (parent == null) return null;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, name);
        if (template == null)
        {
            Log.Warning($"no effect template {EffectFolder}/{name}; the card shows none");
            return null;
        }
        var copy = Objects.Instantiate(template, parent);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return copy;
    }

    /// <summary>Stores the info request of a tapped info button and asks the garage to show it.</summary>
    public static void CheckInfo(int id, Component? button, byte kind)
    {
        var model = ModelManager.Initial().GetT<UIRefitModel>();
        if (model == null || button == null) return;
        model.SelectIndex(id, button.Transform.Position, kind);
        MessageManage.Initial().Send(MessageEnum.PlayCheckInfo);
    }

    /// <summary>Whether a weapon has a description to show (not the text "null"); a front or roof row decides over a rear one.</summary>
    public static bool HasIntroduce(int weaponId)
    {
        var items = ItemManager.Initial();
        string? text = items.GetWeapon(weaponId)?.introduce ?? items.GetBuffWeapon(weaponId)?.introduce;
        return text != NoIntroduce;
    }

    /// <summary>The gate a progress unlock happens on: price p is gate (p−1)%15+1 of stage (p−1)/15+1.</summary>
    public static string LockText(int price)
    {
        int p = Math.Max(price, 1) - 1;
        return StageText + Formats.Int(p / Gate.GatesPerStage + 1) + "-" + Formats.Int(p % Gate.GatesPerStage + 1);
    }

    /// <summary>The arena's shorter lock text: only the stage the unlocking gate lies in.</summary>
    public static string StageLockText(int price) => LevelText + Formats.Int((Math.Max(price, 1) - 1) / Gate.GatesPerStage + 1);

    public const string LevelText = "Level ";
}
