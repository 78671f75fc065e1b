using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Rams: a touch of a ready ram starts a charge of the crash barrier; 0.4 s in, the car touched at
/// the start is shoved away and hurt; then the ram recharges for 1.5 s. Rams listen to no fight
/// message and work from the moment they exist.
/// </summary>
public abstract class RamWeapon : Component, IWeapon
{
    public const string BarrierPath = "CrashBarrier";
    public const float Recharge = 1.5f, ChargeLength = 1.175f, ShoveAt = 0.4f;
    public const float Volume = 0.3f;

    public bool isPlayer;
    public int attack;
    public AudioSource? attackAudio;
    public AnimPlayer? animator;
    public bool isAnimator;
    public bool isDetrusion = true;
    public float attackInterval;
    public float animatorTIme;
    public SceneObject? crash;

    protected abstract float Shove { get; }
    /// <summary>Whether the barrier is found at creation (else at the first tick, with the attribute).</summary>
    protected virtual bool FindAtCreate => false;

    public void Init(bool isPlayer, int attack)
    {
        this.isPlayer = isPlayer;
        this.attack = attack;
        attackAudio = WeaponKit.Sound(WeaponMount.Front, isPlayer, AudioPanel.ATK_50003, Volume);
    }

    protected override void OnCreate()
    {
        if (FindAtCreate) FindBarrier();
    }

    protected override void OnFirstTick()
    {
        if (!FindAtCreate) FindBarrier();
        if (animator != null) animator.Speed = 0f;
        ReadSpecial();
    }

    protected virtual void ReadSpecial() { }

    void FindBarrier()
    {
        animator = Transform.Find(BarrierPath)?.SceneObject.GetComponent<AnimPlayer>();
        if (animator == null) WeaponKit.Once($"{SceneObject.Path}: no {BarrierPath} animation");
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isAnimator || attackInterval < Recharge || !WeaponKit.IsVictim(other.SceneObject, isPlayer)) return;
        if (animator != null) animator.Speed = 1f;
        isAnimator = true;
        isDetrusion = true;
        crash = other.SceneObject;
    }

    protected override void OnFrame()
    {
        if (!isAnimator)
        {
            attackInterval += Time.DeltaTime;
            return;
        }
        animatorTIme += Time.DeltaTime;
        if (animatorTIme >= ChargeLength)
        {
            isAnimator = false;
            if (animator != null) animator.Speed = 0f;
            attackInterval = 0f;
            animatorTIme = 0f;
        }
        if (!isDetrusion || animatorTIme < ShoveAt) return;
        if (Alive(crash))
        {
            WeaponKit.Receiver(crash)?.AddForce(Shove);
            Strike();
        }
        AfterShove();
        WeaponStrike.Play(attackAudio);
        isDetrusion = false;
    }

    protected virtual void Strike() => WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Infighting);
    protected virtual void AfterShove() { }
}
