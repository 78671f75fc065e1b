using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The repair kit and the two boosters: on every cooldown they buff their own car with the first
/// buff of their row, light their lamp for a second and play the buff sound.
/// </summary>
public abstract class BuffRearWeapon : RearWeapon
{
    public const string PlayFlag = "isPlay";
    public const float LampSeconds = 1f;
    public const float Volume = 0.2f;

    // A wait is read once when yielded, so one copy serves every lamp.
    static readonly WaitSeconds LampWait = new(LampSeconds);

    public float time;
    public AnimPlayer? animator;
    public BuffAttributes attributes = new();

    /// <summary>The child that carries the lamp's animation player.</summary>
    protected virtual string Lamp => "buff";

    /// <summary>True when the first buff comes on the first armed frame, false when one cooldown later.</summary>
    protected abstract bool ActsAtOnce { get; }

    /// <summary>The buff given to the own car.</summary>
    protected abstract void Buff(ICombatHub hub);

    protected override void OnCreate() => animator = PlayerOn(Lamp);

    protected override bool Configure(BuffWeapon row)
    {
        if (ActsAtOnce) time = cd;
        if (row.buffAttributes.Count == 0)
        {
            WeaponKit.Once($"rear weapon {Id}: no buff in its row, it stays idle");
            return false;
        }
        attributes = row.buffAttributes[0];
        return true;
    }

    protected override void Sounds() => source = WeaponKit.Sound(WeaponMount.Rear, isPlayer, AudioPanel.buff_Atk, Volume);

    protected override void Disarmed() => Flag(animator, PlayFlag, false);

    protected override void Tick()
    {
        if (!CooledDown(ref time)) return;
        Flag(animator, PlayFlag, true);
        WeaponStrike.Play(source);
        Buff(WeaponKit.Hub);
        KeptRoutine.Start(this, AnimatorEnd());
    }

    // The lamp timers run on kept bodies, so a buff makes no routine.
    readonly List<LampOff> lamps = new();
    Action? lampOut;

    public IEnumerator AnimatorEnd() => KeptRoutine.Take(lamps).Then(LampWait, lampOut ??= LampOut);

    void LampOut() => Flag(animator, PlayFlag, false);
}
