using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The pieces of a buff that both hubs share: the record, its effect on the car, the tracked-debuff key.</summary>
public static class HubBuffs
{
    public const string EffectFolder = "Effect/Buff";
    public const float EffectSeconds = 2f;
    const string NoEffect = "null";

    /// <summary>The buff's record; a missing one is logged and the buff still applies, without effect or icon picture.</summary>
    public static Buff? Record(int id)
    {
        var buff = ItemManager.Initial().GetBuff(id);
        if (buff == null) Log.Warning($"no buff record {id}; its value applies without effect");
        return buff;
    }

    /// <summary>The buff's effect, copied onto the car for a moment; an effect named "null" or absent is not copied.</summary>
    public static void ShowEffect(Buff? buff, SceneObject? car)
    {
        var name = buff?.buffEffect;
        if (string.IsNullOrEmpty(name) || name == NoEffect || car == null || !Objects.Alive(car)) return;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, name);
        if (template == null)
        {
            Log.Warning($"no buff effect {EffectFolder}/{name}");
            return;
        }
        Objects.Destroy(Objects.Instantiate(template, car.Transform), EffectSeconds);
    }

    /// <summary>The icon in force for this buff from this weapon, first made first; null when none.</summary>
    public static BuffItem? Tracked(List<BuffItem> list, int buffId, int weaponId) =>
        list.Find(b => Objects.Alive(b) && b.GetBuffId() == buffId && b.GetWeaponId() == weaponId);
}
