using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The subscriptions every armed weapon shares: <see cref="ChangeGame"/> and <see cref="EndGame"/>
/// join the bus at the first tick, guarded (one broken weapon never stops the bus from reaching the
/// others), and leave it at teardown. At teardown a looping sound the weapon started is stopped and
/// the effects it placed on its rival go with it.
/// </summary>
public abstract class ArmedWeapon : Component
{
    public bool isPlayer;
    public AudioSource? attackAudio;

    readonly List<SceneObject> onRival = new();
    readonly Subscriptions subscriptions = new();

    /// <summary>The fight starts: the weapon arms.</summary>
    public abstract void ChangeGame();

    /// <summary>The fight is decided: the weapon disarms.</summary>
    public abstract void EndGame();

    protected override void OnFirstTick() =>
        subscriptions.Guarded(this, MessageEnum.ChangeGame, ChangeGame).Guarded(this, MessageEnum.EndGame, EndGame);

    protected override void OnTeardown()
    {
        subscriptions.RemoveAll();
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
}
