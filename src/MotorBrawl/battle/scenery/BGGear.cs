/*
 * Deals contact damage from trigger callbacks while OnFrame turns the gear and advances the damage
 * timer. BackgroundScenery sets the side, animator and hit point, which the first tick needs to
 * start a pulse and prepare the sparks. ChangeGame and EndGame switch the turning, the damage and
 * the pulse together through isGame and the animator's speed. The sparks are one object, made once
 * and then shown or hidden.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The arena's spinning gear: while the fight runs, a car touching it takes the drawn opponent's
/// map damage through the arena hub, at most once every 0.2 s (one timer for both cars).
/// </summary>
public sealed class BGGear : Component
{
    public const float TickSeconds = 0.2f;
    /// <summary>Degrees the gear turns per frame, whatever the frame time.</summary>
    public const float TurnPerFrame = -100f;
    public const string SpinState = "bg8weapon";
    public const string OtherSpinState = "bg8weapon2";
    public const string HitEffect = "HitEffect_30004";
    public const float HitVolume = 1f;
    static readonly Vector3 HitPosition = new(3.58f, -0.5f, -0.04f);
    const float HitScale = 1.5f;
    static readonly Vector3 RightHitTurn = new(-139f, 90f, 0f);
    static readonly Vector3 LeftHitTurn = new(-139f, -90f, 0f);

    public SceneObject? obj_Hit;
    public float moveTime;
    public int attack;
    public AudioSource? attackAudio;
    public bool isGame;
    public WeaponSide side;
    public AnimPlayer? gearAnimator;
    public UIArenaCombatModel? model;
    public int randomAnim;
    public SceneObject? hit_Pos;

    readonly Subscriptions subscriptions = new();

    /// <summary>
    /// Starting with a full interval lets the first touch hurt at once instead of 0.2 s later.
    /// </summary>
    public BGGear() => moveTime = TickSeconds;

    protected override void OnCreate() => model = ModelManager.Initial().GetT<UIArenaCombatModel>();

    protected override void OnFirstTick()
    {
        randomAnim = Rand.Range(0, 2);
        if (gearAnimator != null)
        {
            gearAnimator.Play(randomAnim == 1 ? OtherSpinState : SpinState);
            gearAnimator.Speed = 1f;
        }
        subscriptions.On(MessageEnum.ChangeGame, ChangeGame).On(MessageEnum.EndGame, EndGame);
        // Read once on the first tick and kept for the gear's life; without a model it is 0, so a
        // touch costs nothing.
        attack = model?.GetMapAttack() ?? 0;
        attackAudio = AudioManager.Initial().AddCombatSound(AudioSourcePanel.MapWeaponSound, AudioPanel.ATK_10004, HitVolume, true);
        MakeHitEffect();
    }

    void MakeHitEffect()
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(PlayerCar.EffectFolder, HitEffect);
        if (template == null || hit_Pos == null)
        {
            Log.Error($"{SceneObject.Path}: no {PlayerCar.EffectFolder}/{HitEffect} or hit point; the gear shows no sparks");
            return;
        }
        obj_Hit = Objects.Instantiate(template, hit_Pos.Transform);
        // The sparks become a sibling of the gear, so its turning does not carry them round. The
        // local position and scale must be set after this step, because they are meant relative to
        // the new parent.
        obj_Hit.Transform.SetParent(Transform.Parent, true);
        obj_Hit.Transform.LocalPosition = HitPosition;
        obj_Hit.Transform.LocalScale = Vector3.One * HitScale;
        obj_Hit.Transform.EulerAngles = side == WeaponSide.right ? RightHitTurn : LeftHitTurn;
        obj_Hit.SetActive(false);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public void ChangeGame()
    {
        isGame = true;
        if (gearAnimator != null) gearAnimator.Speed = 1f;
    }

    public void EndGame()
    {
        isGame = false;
        obj_Hit?.SetActive(false);
        if (gearAnimator != null) gearAnimator.Speed = 0f;
    }

    protected override void OnFrame()
    {
        if (!isGame) return;
        moveTime += Time.DeltaTime;
        Transform.LocalEulerAngles += new Vector3(0f, 0f, TurnPerFrame);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isGame) return;
        var tag = other.SceneObject.Tag;
        if (tag != CombatTags.Enemy && tag != CombatTags.Player) return;
        if (Objects.Alive(obj_Hit)) obj_Hit!.SetActive(true);
        // The sparks above appear on any touch, but damage waits for the timer. With both cars
        // touching, whichever callback comes first after the interval takes the hit and resets the
        // timer, so the other is turned away. An attack of 10 thus costs the two sides together at
        // most about 50 a second.
        if (moveTime < TickSeconds) return;
        var hub = ArenaCombatManager.Initial();
        if (tag == CombatTags.Enemy) hub.EnemyTrueDamage(attack, TheInjuryType.Infighting);
        else hub.PlayerTrueDamage(attack, TheInjuryType.Infighting);
        if (attackAudio != null) AudioManager.Initial().PlaySound(attackAudio);
        moveTime = 0f;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag != CombatTags.Enemy && tag != CombatTags.Player) return;
        // If the other car is still touching, its next OnTriggerStay shows the sparks again.
        // Outside a fight EndGame has already hidden them, while the sound is stopped here either
        // way.
        if (isGame && Objects.Alive(obj_Hit)) obj_Hit!.SetActive(false);
        if (attackAudio != null) AudioManager.Initial().StopSound(attackAudio);
    }
}
