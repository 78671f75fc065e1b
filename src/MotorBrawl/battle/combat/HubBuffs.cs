using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The buff pieces both hubs share: the record, its effect on the car, the timed and permanent icons
/// and the tracked debuffs that a repeat from the same weapon refreshes instead of stacking.
/// </summary>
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

    /// <summary>
    /// A timed buff that adds up with every call: the effect on the car, then <paramref name="apply"/>
    /// changes the screen's modifier and gives the icon, which undoes it at its end. No screen, no icon.
    /// </summary>
    public static void Timed(bool isPlayer, float value, BuffAttributes attributes, SceneObject? car, Func<SceneObject?>? apply, Action<bool, float> undo)
    {
        var buff = Record(attributes.id);
        ShowEffect(buff, car);
        apply?.Invoke()?.AddComponent<BuffItem>().Init(isPlayer, value, buff?.buffIcon, attributes.duration, undo);
    }

    /// <summary>
    /// A debuff kept once per buff and weapon: a repeat refreshes the icon in force (value and time)
    /// and leaves the modifier alone; otherwise <paramref name="apply"/> changes it and the new icon is tracked.
    /// </summary>
    public static void TrackedDebuff(List<BuffItem> list, int id, int v, bool isPlayer, float duration, int weaponId, Func<SceneObject?>? apply, Action<bool, float> undo)
    {
        var buff = Record(id);
        var inForce = Tracked(list, id, weaponId);
        if (inForce != null)
        {
            inForce.SetDuration(v, duration);
            return;
        }
        var icon = apply?.Invoke()?.AddComponent<BuffItem>();
        if (icon == null) return;
        icon.Init(isPlayer, v, buff?.buffIcon, duration, undo, weaponId, id);
        list.Add(icon);
    }

    /// <summary>A permanent icon of the buff (thorns), which only the fight's end takes away.</summary>
    public static void Perpetual(SceneObject? icon, int buffid) =>
        icon?.AddComponent<BuffItem>().PerpetualBuffInit(Record(buffid)?.buffIcon);
}
