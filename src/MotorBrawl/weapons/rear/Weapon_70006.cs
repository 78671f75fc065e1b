using System.Collections;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The missile rack: on every cooldown it rains a salvo of 8 or 9 missiles from above the view,
/// spread around the rival, or around a fixed point once the rival is gone. The missiles hurt
/// whichever car they meet.
/// </summary>
public sealed class Weapon_70006 : RearWeapon
{
    public const string Lamp = "buff";
    public const string Launcher = "buff/arms_rear_1/LaunchAttack_70006";
    public const string PlayFlag = "isPlay";
    public const string Missile = "Bullet_70006";
    public const float LampSeconds = 1f;
    public const int SalvoFrom = 8, SalvoTo = 9;
    /// <summary>Missiles start this far above the battle's ground, over the top of the view, so they drop into it.</summary>
    public const float DropHeight = 15f;
    /// <summary>Missiles start at a whole x from this far left of the battle's origin to one less than it right.</summary>
    public const int DropSpan = 11;
    /// <summary>How far either side of the rival a missile may land.</summary>
    public const float RivalSpread = 4f;
    /// <summary>How far either side of the fallback point a missile may land.</summary>
    public const float FallbackSpread = 6f;
    /// <summary>Where the missiles go once the rival is gone, on the battle's ground (<see cref="BattleStage.GroundY"/>).</summary>
    public const float FallbackX = 2.23f;
    public const float Volume = 0.5f;
    public const float HitVolume = 0.2f;

    // A wait is read once when yielded, so one copy per gap serves every salvo of every rack.
    static readonly WaitSeconds[] ShotGaps =
        Enumerable.Range(SalvoFrom, SalvoTo - SalvoFrom + 1).Select(n => new WaitSeconds(1f / n)).ToArray();
    static readonly WaitSeconds LampWait = new(LampSeconds);

    public AnimPlayer? animator;
    public AudioSource? hitSource;
    public AudioSource? atkSource;
    public Transform? enemy, player;
    public Vector3 tempPos;
    public AnimPlayer? attackAnimator;
    public float atkTime;
    public float launchTime;

    protected override int Id => 70006;

    protected override void OnCreate()
    {
        animator = PlayerOn(Lamp);
        attackAnimator = PlayerOn(Launcher);
        tempPos = new Vector3(FallbackX, BattleStage.GroundY, 0f);
    }

    protected override bool Configure(BuffWeapon row)
    {
        isGame = false;
        return true;
    }

    protected override void Sounds()
    {
        source = atkSource = WeaponKit.Sound(WeaponMount.Rear, isPlayer, AudioPanel.dudio_70006_ATK, Volume);
        hitSource = WeaponKit.Sound(WeaponMount.RearHit, isPlayer, AudioPanel.Hit_60003, HitVolume);
    }

    protected override void Armed()
    {
        player = WeaponKit.Hub.GetPlayer() is { } p && Alive(p) ? p.Transform : null;
        enemy = WeaponKit.Hub.GetEnemy() is { } e && Alive(e) ? e.Transform : null;
    }

    protected override void Disarmed() => Flag(animator, PlayFlag, false);

    protected override void Tick()
    {
        if (!CooledDown(ref atkTime)) return;
        Flag(animator, PlayFlag, true);
        Flag(attackAnimator, PlayFlag, true);
        LaunchBullet();
        KeptRoutine.Start(this, AnimatorEnd());
    }

    // The salvos and lamp timers run on kept bodies, so a salvo makes nothing new.
    readonly List<Salvo> salvos = new();
    readonly List<LampOff> lamps = new();
    Action? lampOut;

    public void LaunchBullet() => KeptRoutine.Start(this, LaunchBulleInterval(WeaponKit.Draw(SalvoFrom, SalvoTo)));

    /// <summary>The salvo: a missile every gap, <paramref name="number"/> of them, while the pool has copies.</summary>
    public IEnumerator LaunchBulleInterval(int number) => KeptRoutine.Take(salvos).Of(this, number);

    /// <summary>The missile set up as it drops in; false when the pool has no copy.</summary>
    bool Launch()
    {
        var copy = ShotPool.Take(WeaponKit.TemplateFolder, Missile, null);
        if (copy == null) return false;
        copy.Transform.Position = new Vector3(WeaponKit.Draw(-DropSpan, DropSpan - 1), BattleStage.GroundY + DropHeight, 0f);
        ShotPool.Part<Bullet_70006>(copy).Init(value, hitSource, AimPoint());
        WeaponStrike.Restart(atkSource);
        return true;
    }

    /// <summary>Around the rival while it lives, else around the fallback point.</summary>
    public Vector3 AimPoint()
    {
        var rival = isPlayer ? enemy : player;
        if (Alive(rival))
        {
            var at = rival!.Position;
            return new Vector3(Rand.Range(at.X - RivalSpread, at.X + RivalSpread), at.Y, 0f);
        }
        return new Vector3(Rand.Range(tempPos.X - FallbackSpread, tempPos.X + FallbackSpread), tempPos.Y, 0f);
    }

    public IEnumerator AnimatorEnd() => KeptRoutine.Take(lamps).Then(LampWait, lampOut ??= LampsOut);

    void LampsOut()
    {
        Flag(animator, PlayFlag, false);
        Flag(attackAnimator, PlayFlag, false);
    }

    /// <summary>One salvo's body: launch, wait a gap, and again, until its missiles are out or the pool runs dry.</summary>
    sealed class Salvo : KeptRoutine
    {
        Weapon_70006? rack;
        int number, launched;

        public Salvo Of(Weapon_70006 rack, int number)
        {
            this.rack = rack;
            this.number = number;
            launched = 0;
            return this;
        }

        public override bool MoveNext()
        {
            if (launched >= number || !rack!.Launch())
            {
                launched = number;
                Current = null;
                return false;
            }
            launched++;
            Current = ShotGaps[number - SalvoFrom];
            return true;
        }
    }
}
