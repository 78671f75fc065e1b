using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Battle;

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
        // Pooled, as a saw biting again and again would otherwise build the glow anew each time.
        ShotPool.Retire(ShotPool.Take(EffectFolder, name, car.Transform), EffectSeconds);
    }

    /// <summary>The icon in force for this buff from this weapon, first made first; null when none.</summary>
    public static BuffItem? Tracked(List<BuffItem> list, int buffId, int weaponId)
    {
        foreach (var b in list)
            if (Objects.Alive(b) && b.GetBuffId() == buffId && b.GetWeaponId() == weaponId) return b;
        return null;
    }

    /// <summary>
    /// A timed buff: its effect on the car, then <paramref name="apply"/> changes the modifier of the screen
    /// (asked for only now) and gives the icon, which undoes its own value when its seconds run out.
    /// The delegates are kept by the hub, so a buff makes none.
    /// </summary>
    public static void Timed(BuffAttributes attributes, bool isPlayer, float value, SceneObject? car,
        Func<CombatScreen?> screen, Func<CombatScreen, bool, float, BuffItem?> apply, Action<bool, float> undo)
    {
        var buff = Record(attributes.id);
        ShowEffect(buff, car);
        Apply(screen, apply, isPlayer, value)?.Init(isPlayer, value, buff?.buffIcon, attributes.duration, undo);
    }

    /// <summary>
    /// A tracked debuff, one per side and (buff, weapon): a repeat only restarts the icon in force; otherwise
    /// <paramref name="apply"/> changes the modifier by <paramref name="v"/> and gives the icon, which joins the side's list.
    /// </summary>
    public static void Tracked(List<BuffItem> list, int id, float v, bool isPlayer, float duration, int weaponId,
        Func<CombatScreen?> screen, Func<CombatScreen, bool, float, BuffItem?> apply, Action<bool, float> undo)
    {
        var buff = Record(id);
        var inForce = Tracked(list, id, weaponId);
        if (inForce != null)
        {
            inForce.SetDuration(v, duration);
            return;
        }
        var icon = Apply(screen, apply, isPlayer, v);
        if (icon == null) return;
        icon.Init(isPlayer, v, buff?.buffIcon, duration, undo, weaponId, id);
        list.Add(icon);
    }

    static BuffItem? Apply(Func<CombatScreen?> screen, Func<CombatScreen, bool, float, BuffItem?> apply, bool isPlayer, float value)
    {
        var shown = screen();
        return shown == null ? null : apply(shown, isPlayer, value);
    }

    /// <summary>A permanent icon showing the buff's picture (thorns).</summary>
    public static void Perpetual(BuffItem? icon, int buffId) =>
        icon?.PerpetualBuffInit(Record(buffId)?.buffIcon);
}
