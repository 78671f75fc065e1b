using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The subscriptions every armed weapon shares: <see cref="ChangeGame"/> and <see cref="EndGame"/>
/// join the bus at the first tick and leave it at teardown. A handler that fails is logged and
/// swallowed here, so one broken weapon never stops the bus from reaching the others. At teardown a
/// looping sound the weapon started is stopped and the effects it placed on its rival go with it.
/// </summary>
public abstract class ArmedWeapon : Component
{
    public bool isPlayer;
    public AudioSource? attackAudio;

    readonly List<SceneObject> onRival = new();
    Action? change, end;

    /// <summary>The fight starts: the weapon arms.</summary>
    public abstract void ChangeGame();

    /// <summary>The fight is decided: the weapon disarms.</summary>
    public abstract void EndGame();

    protected override void OnFirstTick()
    {
        change = Guarded(ChangeGame, nameof(ChangeGame));
        end = Guarded(EndGame, nameof(EndGame));
        var bus = MessageManage.Initial();
        bus.Logon(MessageEnum.ChangeGame, change);
        bus.Logon(MessageEnum.EndGame, end);
    }

    protected override void OnTeardown()
    {
        var bus = MessageManage.Initial();
        if (change != null) bus.Remove(MessageEnum.ChangeGame, change);
        if (end != null) bus.Remove(MessageEnum.EndGame, end);
        change = end = null;
        // A beaten car's drill or flame must not keep sounding into the next round.
        if (attackAudio != null && attackAudio.Loop && attackAudio.IsPlaying) attackAudio.Stop();
        foreach (var placed in onRival) Destroy(placed);
        onRival.Clear();
    }

    /// <summary>Remembers an effect placed on the rival, so it leaves with this weapon.</summary>
    protected SceneObject? OnRival(SceneObject? effect)
    {
        if (Alive(effect)) onRival.Add(effect!);
        return effect;
    }

    /// <summary>The rival's transform, or null when the rival is gone.</summary>
    protected Transform? LookUpRival() => WeaponKit.Rival(isPlayer)?.Transform;

    Action Guarded(Action handler, string name) => () =>
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            WeaponKit.Once($"{SceneObject.Path}: {GetType().Name}.{name} failed: {e.Message}");
        }
    };
}
